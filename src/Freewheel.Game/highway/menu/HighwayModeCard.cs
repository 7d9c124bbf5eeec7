using Freewheel.Game.Race;
using Freewheel.Platform.Core;
using Freewheel.Platform.Storage;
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

    /// <summary>The store key of <see cref="forSale"/>, made once: a key built every frame would be garbage every frame.</summary>
    [NonSerialized]
    private (int For, string Key) _owned = (-1, "");

    protected override void OnUpdate()
    {
        if (forSale >= 0 && _owned.For != forSale) _owned = (forSale, SettingsKeys.Unlocked(forSale));
        bool open = forSale < 0 || SettingsStore.GetInt(_owned.Key) == 1;
        if (card is not null && card.Interactable != open) card.Interactable = open;
        if (padlock is not null && padlock.ActiveSelf == open) padlock.SetActive(!open);
    }
}
