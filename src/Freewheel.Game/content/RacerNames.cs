namespace Freewheel.Game.Content;

/// <summary>The names given to computer riders, one per line; enough for a full grid with names to spare.</summary>
internal static class RacerNames
{
    public const string ResourcePath = "RacerNames";

    public const string Text = """
        Marco
        Lena
        Tomas
        Aiko
        Pieter
        Sofia
        Kwame
        Ines
        Rafael
        Mette
        Jonas
        Priya
        Luca
        Freya
        Mateo
        Yara
        Oskar
        Nadia
        Emil
        Chiara
        """;
}
