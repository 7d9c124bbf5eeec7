/*
 * Checks how KeyScript reads steps of a frame, a sign and a key, and which keys it then holds at a
 * given frame.
 */
using Freewheel.Desktop.Input;
using Freewheel.Platform.Input;

namespace Freewheel.Desktop.Tests.Input;

public class KeyScriptTests
{
    [Theory]
    [InlineData(59, false, false)]
    [InlineData(60, true, false)]
    [InlineData(210, true, true)]
    [InlineData(230, true, false)]
    [InlineData(400, false, false)]
    public void A_script_holds_each_key_from_its_press_to_its_release(long frame, bool w, bool d)
    {
        // Steps are out of order, split by space, comma and semicolon, and mix letter case. D is
        // held from 200 and already up at 230.
        var script = KeyScript.Parse("230-D 60+W, 200+d;300-W", out var problem);
        Assert.Null(problem);
        Assert.Equal((w, d), (script!.Holds(KeyCode.W, frame), script.Holds(KeyCode.D, frame)));
    }

    [Theory]
    [InlineData("60W")]
    [InlineData("+W")]
    [InlineData("x+W")]
    [InlineData("60+Wobble")]
    [InlineData("60+None")]
    public void A_step_that_is_not_a_frame_a_sign_and_a_key_is_refused_by_name(string text)
    {
        // The valid first step shows that one bad step refuses the whole script.
        Assert.Null(KeyScript.Parse("10+W " + text, out var problem));
        Assert.Contains($"'{text}'", problem, StringComparison.Ordinal);
    }
}
