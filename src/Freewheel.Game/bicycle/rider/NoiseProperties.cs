namespace Freewheel.Game.Bicycle.Rider;

/// <summary>The rider's little random look-around: how far it goes and how often it changes.</summary>
[Serializable]
public class NoiseProperties
{
    public bool useNoise = true;

    /// <summary>The noise's span: it takes values in ±half of it.</summary>
    public float noiseRange = 0.08f;

    /// <summary>The quickest change comes after 1 / this seconds (the slowest after 1.1 s).</summary>
    public float speedScale = 1.5f;
}
