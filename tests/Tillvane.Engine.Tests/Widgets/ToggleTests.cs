/*
 * Checks single toggles and toggle groups by tapping them in a headless scene. `MakeToggle` builds
 * each one, and the tests compare its state with the list of change notifications, so both missing
 * and surplus events are noticed.
 */
using System.Numerics;

namespace Tillvane.Engine.Tests.Widgets;

public class ToggleTests
{
    private static Toggle MakeToggle(string name, Vector2 pos, ToggleGroup? group = null)
    {
        var go = new GameObject(name) { LocalPosition = pos, Size = new Vector2(60, 60) };
        // Created before the toggle is added; the tests watch this child being switched on and off
        // with the state.
        new GameObject("Checkmark", go);
        var t = go.AddComponent<Toggle>();
        t.Group = group;
        return t;
    }

    [Fact]
    public void A_tap_flips_it_notifies_and_shows_the_checkmark_unless_it_is_not_interactable()
    {
        Toggle t = null!;
        var heard = new List<bool>();
        using var host = WidgetHost.Start(() =>
        {
            t = MakeToggle("Sound", Vector2.Zero);
            t.ValueChanged += heard.Add;
        });
        var check = host.Require("Sound/Checkmark");
        Assert.False(check.ActiveSelf);

        host.Tap("Sound");
        Assert.True(t.IsOn);
        Assert.True(check.ActiveSelf);
        host.Tap("Sound");
        Assert.False(t.IsOn);
        Assert.Equal(new[] { true, false }, heard);

        // Updates the checkmark like a tap but raises no event, which is why the count below is
        // still 2.
        t.SetIsOnWithoutNotify(true);
        Assert.True(check.ActiveSelf);
        t.Interactable = false;
        host.Tap("Sound");
        Assert.True(t.IsOn);
        Assert.Equal(2, heard.Count);
    }

    [Fact]
    public void A_group_keeps_exactly_one_on()
    {
        var toggles = new Toggle[3];
        var heard = new List<string>();
        using var host = WidgetHost.Start(() =>
        {
            var group = new GameObject("Tabs").AddComponent<ToggleGroup>();
            for (int i = 0; i < 3; i++)
            {
                var t = toggles[i] = MakeToggle("T" + i, new Vector2(i * 100, 0), group);
                t.ValueChanged += on => heard.Add($"{t.Name}:{on}");
            }
        });
        // No tap has happened yet: the group itself has turned its first toggle on.
        Assert.Equal(new[] { true, false, false }, toggles.Select(t => t.IsOn));

        host.Tap("T2");
        Assert.Equal(new[] { false, false, true }, toggles.Select(t => t.IsOn));
        // The order matters: the old toggle reports off before the new one reports on.
        Assert.Equal(new[] { "T0:False", "T2:True" }, heard);

        // Tapping the one that is on does not leave the group empty.
        host.Tap("T2");
        // Setting the property from code is refused just like the tap, and neither raises an
        // event.
        toggles[2].IsOn = false;
        Assert.Equal(new[] { false, false, true }, toggles.Select(t => t.IsOn));
        Assert.Equal(2, heard.Count);
    }
}
