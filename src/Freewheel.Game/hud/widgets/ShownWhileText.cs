using Freewheel.Platform.Core;
using Freewheel.Platform.UI;

namespace Freewheel.Game.Hud;

/// <summary>
/// Shows an element only while a text of it has something to say: the position card goes in a drift race, which
/// clears the card's caption and ranks by medal instead, so no empty card stands over the drift points. Sits on an
/// object that stays active (the race panel), so it keeps watching while the element is hidden.
/// </summary>
public sealed class ShownWhileText : Behaviour
{
    public GameObject? element;
    public Text? text;

    protected override void OnLateUpdate()
    {
        if (!element.Live() || !text.Live()) return;
        bool shown = text.Characters.Length > 0;
        if (element.ActiveSelf != shown) element.SetActive(shown);
    }
}
