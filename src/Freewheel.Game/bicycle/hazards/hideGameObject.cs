using Freewheel.Platform.Core;

namespace Freewheel.Game.Bicycle.Hazards;

/// <summary>Hides its object <see cref="delayTime"/> seconds of game time after it appears.</summary>
public class hideGameObject : Behaviour
{
    public float delayTime;

    protected override void OnEnabled() => Invoke(nameof(GameObjectDisable), delayTime);

    public void GameObjectDisable() => GameObject.SetActive(false);
}
