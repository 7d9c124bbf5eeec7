using Freewheel.Platform.Physics.Reports;

namespace Freewheel.Game.Highway.Play;

public partial class Vrel_PlayerHandler
{
    /// <summary>
    /// Any knock breaks the chain; a hard one into traffic ends the run (the bicycle is down and throws its rider), or in
    /// the bomb mode shakes the bomb.
    /// </summary>
    protected override void OnCollisionEnter(Collision collision)
    {
        combo = 0;
        float impact = collision.RelativeVelocity.Length();
        if (impact < _settings._minimumCollisionForGameOver || (1 << collision.GameObject.Layer) != _settings.trafficCarsLayer) return;
        if (Vrel_GamePlayHandler.Instance?.mode == Vrel_GamePlayHandler.Mode.Bomb)
        {
            bombHealth -= impact * 0.5f;
            return;
        }
        if (gameOver) return;
        if (rigid is not null) rigid.IsKinematic = true;
        // The bicycle is down: its rider is thrown off.
        if (GetComponent<Racers.Highway.bicycle_code1>() is { } bicycle) bicycle.crashed = true;
        OnGameOver();
    }
}
