namespace Freewheel.Game.Menu;

/// <summary>A body colour or rim offer, with the texture it puts on each bicycle, at the bicycle's place in the garage.</summary>
[Serializable]
public class VisualUpgrade : CustomizeItem
{
    public BodyColorAndRims[] visualUpgrade = [];
}
