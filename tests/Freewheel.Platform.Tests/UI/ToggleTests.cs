/*
 * Checks toggles alone, in a group and in a copied group, through their state, check mark and
 * change reports. A group is handed to the toggles as they are built, and turning one of them on
 * then makes the group turn the other off. The tests attach listeners after building, so the
 * journals hold only the changes made by the test.
 */
using Freewheel.Platform.Core;
using Freewheel.Platform.Tests.Support;
using Freewheel.Platform.UI.Building;
using Freewheel.Platform.UI.Widgets;

namespace Freewheel.Platform.Tests.UI;

public class ToggleTests
{
    [Fact]
    public void A_click_flips_the_toggle_shows_its_check_mark_and_reports_the_new_state()
    {
        using var ui = new UiFixture();
        var toggle = ui.Build.Toggle(ui.Canvas.Transform, "Auto pedal");
        var reports = new List<bool>();
        toggle.OnValueChanged.AddListener(reports.Add);
        ui.Click(toggle);
        Assert.True(toggle.IsOn);
        Assert.True(toggle.Graphic!.Enabled);
        ui.Click(toggle);
        Assert.False(toggle.Graphic.Enabled);
        Assert.Equal([true, false], reports);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void In_a_group_turning_one_on_turns_the_other_off_and_the_last_one_on_stays_unless_allowed_off(bool allowSwitchOff)
    {
        using var ui = new UiFixture();
        // The group sits on an object of its own, away from the toggles, so membership comes from
        // the argument passed to the builder and not from the hierarchy.
        var group = new GameObject("steering").AddComponent<ToggleGroup>();
        group.AllowSwitchOff = allowSwitchOff;
        var touch = ui.Build.Toggle(ui.Canvas.Transform, "Touch", isOn: true, group);
        var tilt = ui.Build.Toggle(ui.Canvas.Transform, "Tilt", isOn: false, group);
        var journal = new List<string>();
        touch.OnValueChanged.AddListener(on => journal.Add($"touch {on}"));
        tilt.OnValueChanged.AddListener(on => journal.Add($"tilt {on}"));

        tilt.IsOn = true;
        // The order matters: the old toggle reports off before the new one reports on.
        Assert.Equal(["touch False", "tilt True"], journal);
        Assert.Same(tilt, group.ActiveToggle);

        tilt.IsOn = false;
        // Without AllowSwitchOff the assignment is refused, and tilt stays on as the group's last
        // active toggle.
        Assert.Equal(!allowSwitchOff, tilt.IsOn);
        Assert.Equal(!allowSwitchOff, group.AnyTogglesOn());
    }

    [Fact]
    public void A_copied_group_of_toggles_works_on_its_own()
    {
        using var ui = new UiFixture();
        var menu = UiBuilder.Element("menu", ui.Canvas.Transform);
        var group = menu.AddComponent<ToggleGroup>();
        ui.Build.Toggle(menu.Transform, "a", isOn: true, group);
        ui.Build.Toggle(menu.Transform, "b", isOn: false, group);
        // The group is a component of the copied root, so the copied toggles must refer to the
        // copied group and not to the one they were cloned from.
        var copy = EngineObject.Instantiate(menu, ui.Canvas.Transform);
        var a = copy.Transform.Find("a")!.GameObject.GetComponent<Toggle>()!;
        var b = copy.Transform.Find("b")!.GameObject.GetComponent<Toggle>()!;

        b.IsOn = true;
        Assert.False(a.IsOn);
        // If the copies still belonged to the first group, turning on the copied b could have
        // switched this toggle off.
        Assert.True(menu.Transform.Find("a")!.GameObject.GetComponent<Toggle>()!.IsOn);
    }
}
