using Freewheel.Platform.UI.Typography;

namespace Freewheel.Game.Menu;

/// <summary>A priced offer of customisation: the buttons select it by <see cref="ID"/>, and its ownership keys hold it.</summary>
[Serializable]
public class CustomizeItem
{
    public string name = "";

    public int ID;

    public int price;

    /// <summary>The offer's price label: its price, or "Owned".</summary>
    public Text? priceText;

    /// <summary>Owned for the bicycle on the stand.</summary>
    public bool unlocked;
}
