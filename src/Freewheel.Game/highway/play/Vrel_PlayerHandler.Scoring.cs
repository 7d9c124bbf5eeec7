using System.Numerics;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Rendering.Effects;

namespace Freewheel.Game.Highway.Play;

public partial class Vrel_PlayerHandler
{
    /// <summary>Above this speed (km/h) the bomb arms and recovers; at it or below an armed bomb runs down.</summary>
    public const float BombSpeed = 80f;

    protected override void OnUpdate()
    {
        if (gameOver || !gameStarted) return;
        var handler = Vrel_GamePlayHandler.Instance;
        var mode = handler?.mode ?? Vrel_GamePlayHandler.Mode.OneWay;
        float dt = Time.DeltaTime;
        speed = carController?.Speed ?? 0f;
        var position = Transform.Position;
        distance += Vector3.Distance(position, previousPosition) / 1000f;
        previousPosition = position;

        if (speed >= minimumSpeedForGainScore) score += speed * dt * 0.05f;
        if (speed < minimumSpeedForHighSpeed) highSpeedCurrent = 0f;
        else
        {
            highSpeedCurrent += dt;
            highSpeedTotal += dt;
        }
        // In the two-way mode the lanes left of the middle carry the oncoming traffic.
        if (speed >= minimumSpeedForHighSpeed * 0.5f && position.X <= 0f && mode == Vrel_GamePlayHandler.Mode.TwoWay)
        {
            opposideDirectionCurrent += dt;
            opposideDirectionTotal += dt;
        }
        else
        {
            opposideDirectionCurrent = 0f;
        }
        if (mode == Vrel_GamePlayHandler.Mode.TimeAttack)
        {
            timeLeft -= dt;
            if (timeLeft < 0f)
            {
                timeLeft = 0f;
                OnGameOver();
                return;
            }
        }
        comboTime += dt;
        if (mode == Vrel_GamePlayHandler.Mode.Bomb && Bomb(dt)) return;
        if (comboTime >= 2f) combo = 0;
        CheckStatus();
    }

    /// <summary>Arms above <see cref="BombSpeed"/>, recovers above it and runs down at or below it once armed; true when it went off.</summary>
    private bool Bomb(float dt)
    {
        if (speed > BombSpeed)
        {
            if (!bombTriggered) bombTriggered = true;
            else bombHealth += 5f * dt;
        }
        else if (bombTriggered)
        {
            bombHealth -= 10f * dt;
        }
        bombHealth = Math.Clamp(bombHealth, 0f, 100f);
        if (bombHealth > 0f) return false;
        if (Explosion is { } explosion)
        {
            explosion.Transform.SetLocalPositionAndRotation(Vector3.Zero, Quaternion.Identity);
            explosion.SetActive(true);
            foreach (var effect in explosion.GetComponentsInChildren<ParticleSystem>()) effect.Play();
        }
        if (rigid is not null) rigid.IsKinematic = true;
        OnGameOver();
        return true;
    }

    /// <summary>A rider that has stopped or left the road is put back in the middle of it, 10 m on, rolling.</summary>
    private void CheckStatus()
    {
        if (roadPooling is null || rigid is null || rigid.IsKinematic || !gameStarted) return;
        var p = Transform.Position;
        if (speed >= 5f && MathF.Abs(p.X) <= 10f && MathF.Abs(p.Y) <= 10f) return;
        Transform.SetPositionAndRotation(new Vector3(0f, 2f, p.Z + 10f), Quaternion.Identity);
        rigid.AngularVelocity = Vector3.Zero;
        rigid.Velocity = new Vector3(0f, 0f, 10f);
    }
}
