using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Rendering.Materials;
using Freewheel.Platform.Services;
using Freewheel.Platform.UI.Graphics;
using Freewheel.Platform.UI.Widgets;

namespace Freewheel.Game.Services;

/// <summary>
/// The cross-promotion icon: each time it is shown it picks one of its pictures at random, and a click opens that
/// picture's link in the browser. The two lists go together entry by entry; a link without a picture, or a
/// picture without a link, is left out with a log line.
/// </summary>
public class IconAdScrpt : Behaviour
{
    public List<Texture2D> IconAdSprites = [];
    public List<string> links = [];

    /// <summary>The picture shown now.</summary>
    public int randomNo;

    public Image? image;
    public Button? button;

    [NonSerialized]
    private bool _warned;

    protected override void OnCreated()
    {
        if (button.Live()) button.OnClick.AddListener(OpenLink);
    }

    protected override void OnEnabled()
    {
        int count = Math.Min(IconAdSprites.Count, links.Count);
        if (count != IconAdSprites.Count || count != links.Count)
        {
            if (!_warned) Log.Warning($"The cross-promotion icon has {IconAdSprites.Count} pictures and {links.Count} links; it uses the first {count} of each.");
            _warned = true;
        }
        if (count == 0) return;
        randomNo = Rand.Range(0, count);
        if (image.Live()) image.Texture = IconAdSprites[randomNo];
    }

    public void OpenLink()
    {
        if ((uint)randomNo < (uint)Math.Min(IconAdSprites.Count, links.Count)) Application.OpenUrl(links[randomNo]);
    }
}
