namespace Freewheel.Game.Hud.Notices;

/// <summary>Someone who takes note of everything a race tells the player (the race simulator's log).</summary>
public interface IPlayerNotices
{
    void Told(NoticeKind kind, string text);
}
