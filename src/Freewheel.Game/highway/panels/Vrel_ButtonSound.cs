using Freewheel.Game.Highway.Data;
using Freewheel.Platform.Core;
using Freewheel.Platform.UI.Widgets;

namespace Freewheel.Game.Highway.Panels;

/// <summary>The click of a highway button: every click plays the settings file's button sound, through a pause.</summary>
public class Vrel_ButtonSound : Behaviour
{
    /// <summary>The sound's resource path; the settings file's button click unless set.</summary>
    public string clickSound = "";

    protected override void OnStart()
    {
        if (clickSound.Length == 0) clickSound = Vrel_SkyrunProperties.Current.buttonClickAudioClip;
        GetComponent<Button>()?.OnClick.AddListener(Click);
    }

    public void Click() => PanelSounds.Source(clickSound, loop: false)?.Play();
}
