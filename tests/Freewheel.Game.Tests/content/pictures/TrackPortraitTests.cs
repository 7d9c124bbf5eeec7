using System.Numerics;
using Freewheel.Game.Content.Pictures;
using Freewheel.Game.Race.Tracks;
using Freewheel.Platform.Core;

namespace Freewheel.Game.Tests.Content.Pictures;

/// <summary>A track's picture is rendered from the track itself: its road shows where the road lies.</summary>
public class TrackPortraitTests
{
    [Fact]
    public void The_lap_is_grey_asphalt_in_the_picture_where_the_road_lies_and_the_ground_beside_it_is_green()
    {
        AmbientScope.BeginFresh();
        var layout = TrackLibrary.Load("Olympia").Layout!;
        var picture = TrackPortraits.Render("Olympia")!;
        var (eye, lookAt) = TrackPortraits.Frame(layout.Line.Samples);
        var camera = new PictureCamera(TrackPortraits.Width, TrackPortraits.Height, eye, lookAt, TrackPortraits.FieldOfView);

        float onRoad = 0f, beside = 0f;
        int count = 0;
        var samples = layout.Line.Samples;
        for (int i = 0; i < samples.Length; i += samples.Length / 24)
        {
            var s = samples[i];
            // Well clear of the road and its verges, but before the barriers' far side.
            var off = s.Position + (s.Right * (s.Width * 0.5f + 22f));
            onRoad += Greenness(picture, camera.Project(s.Position));
            beside += Greenness(picture, camera.Project(off));
            count++;
        }
        Assert.True(onRoad / count < 0.03f && beside / count > 0.06f, $"The road's green reads {onRoad / count:0.000} and the ground's beside it {beside / count:0.000}.");
    }

    [Fact]
    public void A_track_that_cannot_be_read_has_no_portrait()
    {
        AmbientScope.BeginFresh();
        Assert.Null(TrackPortraits.Render("Atlantis"));
    }

    /// <summary>How much greener than red or blue a pixel is: 0 for grey asphalt, well above for grass.</summary>
    private static float Greenness(Platform.Rendering.Materials.Texture2D picture, Vector3 at)
    {
        Assert.True(at.Z > 0f && at.X >= 0 && at.Y >= 0 && at.X < picture.Width && at.Y < picture.Height, $"{at} is outside the picture.");
        var p = picture.GetPixel((int)at.X, (int)at.Y);
        return (p.G - MathF.Max(p.R, p.B)) / 255f;
    }
}
