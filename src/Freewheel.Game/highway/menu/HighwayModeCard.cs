using Freewheel.Game.Menu;
using Freewheel.Platform.Core;
using Freewheel.Platform.UI.Widgets;

namespace Freewheel.Game.Highway.Menu;

/// <summary>
/// A rule set's card on the highway's mode list: while the rule set is for sale and not bought it cannot be chosen
/// and wears a padlock (its buy button is the menu's, which the menu hides once the rule set is owned).
/// </summary>
public sealed class HighwayModeCard : Behaviour
{
    /// <summary>The rule set's buy index (0 or 1, as the menu sells them), or -1 for one that is always open.</summary>
    public int forSale = -1;

    public Button? card;
    public GameObject? padlock;

    protected override void OnUpdate()
    {
        bool open = forSale < 0 || MenuManager.HighwayModeOwned(forSale);
        if (card is not null && card.Interactable != open) card.Interactable = open;
        if (padlock is not null && padlock.ActiveSelf == open) padlock.SetActive(!open);
    }
}
