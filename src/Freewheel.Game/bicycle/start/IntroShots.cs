using System.Numerics;

namespace Freewheel.Game.Bicycle.Start;

/// <summary>
/// The three intro shots every player's bicycle carries, in the bicycle's frame (x right, y up, z ahead): the
/// countdown opens above the grid, cuts low to the side at "2" and to the front at "1", and the chase view takes
/// over at "GO!". Each moves slowly over the two to four seconds it is on.
/// </summary>
public static class IntroShots
{
    /// <summary>A camera's move from one pose to another, and its lens.</summary>
    public sealed record Shot(Vector3 From, Vector3 To, Vector3 LookFrom, Vector3 LookTo, float Seconds, float FieldOfView, bool FrameGrid = false);

    /// <summary>
    /// High above the grid and off to its left, looking steeply down so the grid runs across the wide screen and
    /// no wall stands in front of it, drifting forward along it and down a little; it stands back as far as every
    /// racer needs.
    /// </summary>
    public static readonly Shot AboveTheGrid = new(
        From: new Vector3(-6f, 10f, -3f), To: new Vector3(-5f, 8.5f, 2.5f),
        LookFrom: Vector3.Zero, LookTo: Vector3.Zero, Seconds: 4.5f, FieldOfView: 46f, FrameGrid: true);

    /// <summary>
    /// At wheel height beside the bicycle, looking up a little, tracking slowly from its rear wheel to its front;
    /// the rider's head stays below the countdown at the top of the screen.
    /// </summary>
    public static readonly Shot LowAtTheSide = new(
        From: new Vector3(-3.7f, 0.45f, -1.6f), To: new Vector3(-3.5f, 0.5f, 1.2f),
        LookFrom: new Vector3(0f, 1.15f, -0.4f), LookTo: new Vector3(0f, 1.15f, 0.3f), Seconds: 2.6f, FieldOfView: 48f);

    /// <summary>Ahead of the rider and below the face, pushing in slowly; the rider fills the lower part of the screen.</summary>
    public static readonly Shot FromInFront = new(
        From: new Vector3(0.8f, 0.95f, 5.6f), To: new Vector3(0.35f, 0.9f, 4.3f),
        LookFrom: new Vector3(0f, 1.5f, 0f), LookTo: new Vector3(0f, 1.45f, 0f), Seconds: 2.6f, FieldOfView: 46f);
}
