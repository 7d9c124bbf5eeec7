using Freewheel.Platform.Core;
using Freewheel.Platform.UI.Typography;

namespace Freewheel.Game.Hud.Widgets;

/// <summary>
/// Shows an element only while a text of it has something to say: the position card goes in a drift race, which
/// clears the card's caption and ranks by medal instead, so no empty card stands over the drift points. Sits on an
/// object that stays active (the race panel), so it keeps watching while the element is hidden. It acts only when
/// the text empties or fills, so what others hide meanwhile (the HUD at the finish) stays hidden.
/// </summary>
public sealed class ShownWhileText : Behaviour
{
    public GameObject? element;
    public Text? text;

    [NonSerialized]
    private int _hadText = -1;

    protected override void OnLateUpdate()
    {
        if (!element.Live() || !text.Live()) return;
        int has = text.Characters.Length > 0 ? 1 : 0;
        if (has == _hadText) return;
        _hadText = has;
        element.SetActive(has == 1);
    }
}
