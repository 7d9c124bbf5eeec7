using Freewheel.Platform.Rendering.Materials;

namespace Freewheel.Game.Menu;

/// <summary>What an offer puts into one bicycle's material: the bicycle's name (a label only) and the texture.</summary>
[Serializable]
public class BodyColorAndRims
{
    public string vehicle_name = "";

    public Texture2D? texture;
}
