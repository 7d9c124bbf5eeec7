namespace Freewheel.Game.Services.Adverts.Networks;

/// <summary>Why an advert network could not load or show: a code and a message, as the network reports them.</summary>
public sealed record AdError(int Code, string Message)
{
    public static readonly AdError NoFill = new(3, "No fill: the network has no advert to give.");

    public static readonly AdError NotReady = new(1, "The advert is not loaded.");

    public static readonly AdError ScreenBusy = new(2, "Another advert is on the screen.");

    public override string ToString() => $"{Code}: {Message}";
}
