namespace Freewheel.Game.Bicycle.Controller;

/// <summary>How the bicycle behaves in the air.</summary>
[Serializable]
public class AirTimeSettings
{
    /// <summary>The rider may spin and flip the bicycle high in the air; the frame is then eased level instead of set.</summary>
    public bool freestyle;

    public float airTimeRotationSensitivity;

    /// <summary>Metres above the ground (measured from 1 m over the frame's origin) from which freestyle rotation works.</summary>
    public float heightThreshold;

    /// <summary>How fast the frame is eased back level in freestyle.</summary>
    public float groundSnapSensitivity;
}
