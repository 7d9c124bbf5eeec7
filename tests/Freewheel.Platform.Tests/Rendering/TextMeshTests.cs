/*
 * Checks that a text mesh takes its text from a character span without allocating when the new
 * text fits the old length, and still accepts longer text.
 */
using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering.WorldText;
using Freewheel.Platform.Tests.Support;

namespace Freewheel.Platform.Tests.Rendering;

public class TextMeshTests
{
    private readonly TestWorld _world = new();

    [Fact]
    public void Text_set_from_characters_reads_back_and_costs_nothing_when_it_fits()
    {
        var text = new GameObject("3DSpeedText").AddComponent<TextMesh>();
        // Six characters, as many as the measured text below, so that one needs no more room.
        text.Text = "88 KPH";
        Span<char> buffer = stackalloc char[8];
        "42 KPH".AsSpan().CopyTo(buffer);
        long before = GC.GetAllocatedBytesForCurrentThread();
        text.SetText(buffer[..6]);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("42 KPH", text.Text);
        // Two reads must give the same string instance.
        Assert.Same(text.Text, text.Text);
        text.SetText("a much longer text than before");
        Assert.Equal("a much longer text than before", new string(text.Characters));
    }
}
