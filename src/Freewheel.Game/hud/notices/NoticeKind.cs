namespace Freewheel.Game.Hud.Notices;

/// <summary>What kind of thing a race tells the player.</summary>
public enum NoticeKind
{
    /// <summary>A race message on the message line: a lap, a checkpoint's gain, a new best time, a racer knocked out.</summary>
    Message,

    /// <summary>A countdown text: "3", "2", "1", "GO!".</summary>
    Countdown,

    /// <summary>"Wrong Way!" coming up while the player rides against the track.</summary>
    WrongWay,

    /// <summary>A drift race's status line: the points of a drift, or "Drift Failed!".</summary>
    DriftStatus,

    /// <summary>The voice calling a place gained or lost.</summary>
    Voice,

    /// <summary>The finished word over the finish banner: "RACE COMPLETED".</summary>
    Finished,

    /// <summary>The knocked-out panel's title and reason.</summary>
    Fail,

    /// <summary>A reward line: the coins won, a bicycle or a track unlocked.</summary>
    Reward,

    /// <summary>The winner's banner: "You Won" or "You Loose".</summary>
    Banner,
}
