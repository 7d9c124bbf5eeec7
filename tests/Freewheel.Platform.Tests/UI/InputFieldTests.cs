/*
 * Drives a text field with simulated clicks, characters and keys, and checks its text, its caret
 * and how an edit ends. Input set on the device reaches the field when a frame runs, so Type and
 * Press are followed by Frame, while the fixture's Click and Tap need no frame after them. Make
 * hooks OnEndEdit to a list that starts empty in each test, as xUnit builds a new instance of the
 * class per test, so the list shows how often an edit ended and with which text.
 */
using Freewheel.Platform.Input;
using Freewheel.Platform.Tests.Support;
using Freewheel.Platform.UI.Layout;
using Freewheel.Platform.UI.Typography;
using Freewheel.Platform.UI.Widgets;

namespace Freewheel.Platform.Tests.UI;

public class InputFieldTests
{
    private readonly List<string> _ended = [];

    private InputField Make(UiFixture ui, int limit = 12)
    {
        var field = ui.Build.InputField(ui.Canvas.Transform, "Your name", limit);
        field.RectTransform.Place(Anchors.Center, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(300, 46));
        field.OnEndEdit.AddListener(_ended.Add);
        return field;
    }

    [Fact]
    public void Typing_into_a_clicked_field_and_pressing_enter_ends_the_edit_with_the_text()
    {
        using var ui = new UiFixture();
        var field = Make(ui);
        ui.Click(field);
        Assert.True(field.IsFocused);
        Assert.True(ui.Events.IsEditingText);
        ui.Device.Type("Ridr");
        ui.Frame();
        ui.Tap(KeyCode.Backspace);
        ui.Device.Type("er");
        ui.Frame();
        Assert.Equal("Rider", field.Text);
        Assert.False(field.Placeholder!.Enabled);

        ui.Tap(KeyCode.Return);
        Assert.False(field.IsFocused);
        Assert.Equal(["Rider"], _ended);
        Assert.Equal("Rider", field.TextComponent!.Content);
    }

    [Fact]
    public void Escape_puts_back_the_text_from_before_and_still_ends_the_edit()
    {
        using var ui = new UiFixture();
        var field = Make(ui);
        field.Text = "Ana";
        ui.Click(field);
        ui.Device.Type("bel");
        ui.Frame();
        // Pressed and held, not tapped, because IsEditingText is checked in the very frame in
        // which Escape ended the edit. It turns false once the key is released and another frame
        // has run.
        ui.Device.Press(KeyCode.Escape);
        ui.Frame();
        // Game code sees the key went to the field, so it does not take Escape as the back key too.
        Assert.True(ui.Events.IsEditingText);
        Assert.Equal("Ana", field.Text);
        Assert.Equal(["Ana"], _ended);
        ui.Device.Release(KeyCode.Escape);
        ui.Frame();
        Assert.False(ui.Events.IsEditingText);
    }

    [Fact]
    public void Clicking_elsewhere_ends_the_edit()
    {
        using var ui = new UiFixture();
        var field = Make(ui);
        ui.Click(field);
        ui.Device.Type("Max");
        ui.Frame();
        // (10, 10) is near a corner, away from the centred field, so the click also clears the
        // selection.
        ui.Click(ui.Px(10, 10));
        Assert.False(field.IsFocused);
        Assert.Null(ui.Events.Selected);
        Assert.Equal(["Max"], _ended);
    }

    /// <summary>
    /// A limit of 0 means no limit, while 5 cuts the text to its first five characters, space
    /// included. The integer row keeps a minus at the start only and drops the dot and the letter.
    /// The decimal row keeps the first dot and drops the second one and the trailing minus.
    /// </summary>
    [Theory]
    [InlineData(InputContentType.Standard, 5, "Jo Ann!99", "Jo An")]
    [InlineData(InputContentType.Alphanumeric, 0, "Jo Ann!99", "JoAnn99")]
    [InlineData(InputContentType.IntegerNumber, 0, "-12-3.5x", "-1235")]
    [InlineData(InputContentType.DecimalNumber, 0, "1.2.5-", "1.25")]
    public void The_field_takes_only_what_its_content_type_and_limit_allow(InputContentType type, int limit, string typed, string kept)
    {
        using var ui = new UiFixture();
        var field = Make(ui, limit);
        field.ContentType = type;
        ui.Click(field);
        ui.Device.Type(typed);
        ui.Frame();
        Assert.Equal(kept, field.Text);
    }

    [Fact]
    public void The_caret_moves_with_arrows_and_edits_happen_at_the_caret()
    {
        using var ui = new UiFixture();
        var field = Make(ui);
        field.Text = "Bke";
        ui.Frame();
        // Activating puts the caret at the end, position 3, so two steps left reach position 1 and
        // "i" goes in after "B". Delete later removes the character after the caret, the "k".
        field.ActivateInputField();
        ui.Tap(KeyCode.LeftArrow);
        ui.Tap(KeyCode.LeftArrow);
        ui.Device.Type("i");
        ui.Frame();
        Assert.Equal("Bike", field.Text);
        Assert.Equal(2, field.CaretPosition);
        ui.Tap(KeyCode.Delete);
        Assert.Equal("Bie", field.Text);
        ui.Tap(KeyCode.Home);
        Assert.Equal(0, field.CaretPosition);

        // The caret sits after the characters before it, measured with the headless metrics.
        ui.Tap(KeyCode.RightArrow);
        ui.Tap(KeyCode.RightArrow);
        ui.Frame();
        var text = field.TextComponent!.RectTransform.ScreenRect;
        var caret = field.Caret!.RectTransform.ScreenRect;
        // Two characters stand before the caret, each FontSize times AdvanceRatio wide; the last
        // argument compares to two decimals.
        Assert.Equal(text.X + (2 * field.TextComponent.FontSize * FixedFontMetrics.AdvanceRatio), caret.X, 2);
    }
}
