using Freewheel.Game.Bicycle.Controls;
using Freewheel.Game.Hud.Layout;
using Freewheel.Platform.Core;
using Freewheel.Platform.Input;
using Freewheel.Platform.Loop;
using Freewheel.Platform.UI.Building;
using Freewheel.Platform.UI.Events;
using Freewheel.Platform.UI.Typography;
using Freewheel.Platform.UI.Widgets;

namespace Freewheel.Game.Menu.Options;

/// <summary>
/// The riding-keys page of the settings: a row per riding button with two key slots and two pad slots, each
/// showing its binding. Pressing a slot waits for the next key (or pad control); it is taken if the rules allow,
/// else the reason shows and the slot stays. Escape gives up waiting, Backspace or Delete empties the slot.
/// "Restore defaults" brings every key back. Every change is stored at once and used by the next race.
/// </summary>
[ExecutionOrder(-10)]
public sealed class KeyRebinder : Behaviour
{
    /// <summary>A wait for a pad control gives up after this many real seconds (the keyboard's Escape also ends it).</summary>
    public const float PadPatience = 8f;

    private const float StickPushed = 0.6f;

    private static readonly KeyCode[] _keys = [.. Enum.GetValues<KeyCode>().Where(KeyCodes.IsValid)];
    private static readonly GamePadButton[] _padButtons = Enum.GetValues<GamePadButton>();
    private static readonly GamePadAxis[] _padAxes = Enum.GetValues<GamePadAxis>();

    /// <summary>Slot buttons and their labels, binding by binding: [binding × 2 + slot].</summary>
    public Button?[] keySlots = [];
    public Text?[] keyLabels = [];
    public Button?[] padSlots = [];
    public Text?[] padLabels = [];
    public Text? message;

    [NonSerialized]
    private int _waitingFor = -1;

    [NonSerialized]
    private bool _waitingForPad;

    [NonSerialized]
    private long _waitStartedFrame;

    [NonSerialized]
    private float _waited;

    [NonSerialized]
    private long _tookKeysFrame = -1;

    /// <summary>This frame the page is waiting for a key or just finished (so Escape and Enter are its, not the menu's).</summary>
    public bool TookKeysThisFrame => _waitingFor >= 0 || _tookKeysFrame == Time.FrameCount;

    public bool IsWaiting => _waitingFor >= 0;

    protected override void OnEnabled()
    {
        RidingKeyBindings.Load();
        ShowAll();
    }

    protected override void OnDisabled() => StopWaiting();

    /// <summary>Waits for a key for slot <paramref name="slot"/> of the riding button at <paramref name="binding"/>.</summary>
    public void WaitForKey(int binding, int slot) => StartWaiting(binding, slot, pad: false);

    public void WaitForPad(int binding, int slot) => StartWaiting(binding, slot, pad: true);

    public void RestoreDefaults()
    {
        StopWaiting();
        RidingKeyBindings.RestoreDefaults();
        RidingKeyBindings.Save();
        ShowAll();
        Say("Every riding key and pad control is back to its default.", problem: false);
    }

    /// <summary>Takes a key for the slot being waited for, as if the player pressed it.</summary>
    public void Take(KeyCode key)
    {
        if (_waitingFor < 0 || _waitingForPad) return;
        var binding = RidingKeyBindings.All[_waitingFor / RidingKeyBindings.Slots];
        int slot = _waitingFor % RidingKeyBindings.Slots;
        if (key == KeyCode.Escape)
        {
            Finish("Unchanged.", problem: false);
            return;
        }
        if (key is KeyCode.Backspace or KeyCode.Delete)
        {
            bool cleared = RidingKeyBindings.TryClearKey(binding, slot, out var why);
            Finish(cleared ? binding.Action + ": " + RidingKeyBindings.Describe(binding) : why!, !cleared);
            return;
        }
        bool taken = RidingKeyBindings.TryBindKey(binding, slot, key, out var problem);
        Finish(taken ? binding.Action + ": " + RidingKeyBindings.Describe(binding) : problem!, !taken);
    }

    /// <summary>Takes a pad control for the slot being waited for.</summary>
    public void Take(PadControl control)
    {
        if (_waitingFor < 0 || !_waitingForPad) return;
        var binding = RidingKeyBindings.All[_waitingFor / RidingKeyBindings.Slots];
        int slot = _waitingFor % RidingKeyBindings.Slots;
        bool taken = RidingKeyBindings.TryBindPad(binding, slot, control, out var problem);
        Finish(taken ? binding.Action + ": " + RidingKeyBindings.Describe(binding) : problem!, !taken);
    }

    protected override void OnUpdate()
    {
        // The key or click that started the wait must not be taken as the answer.
        if (_waitingFor < 0 || Time.FrameCount == _waitStartedFrame) return;
        if (_waitingForPad)
        {
            _waited += Time.UnscaledDeltaTime;
            if (Input.GetKeyDown(KeyCode.Escape) || _waited >= PadPatience)
            {
                Finish(_waited >= PadPatience ? "No pad control was pressed; unchanged." : "Unchanged.", problem: false);
                return;
            }
            if (PressedPadControl() is { } control) Take(control);
            return;
        }
        foreach (var key in _keys)
        {
            if (!Input.GetKeyDown(key)) continue;
            Take(key);
            return;
        }
    }

    private static PadControl? PressedPadControl()
    {
        foreach (var button in _padButtons)
        {
            if (Input.GetGamePadButtonDown(0, button)) return PadControl.Of(button);
        }
        foreach (var axis in _padAxes)
        {
            float value = Input.GetGamePadAxis(0, axis);
            if (MathF.Abs(value) > StickPushed) return PadControl.Of(axis, MathF.Sign(value));
        }
        return null;
    }

    private void StartWaiting(int binding, int slot, bool pad)
    {
        if ((uint)binding >= (uint)RidingKeyBindings.All.Length || (uint)slot >= RidingKeyBindings.Slots) return;
        StopWaiting();
        _waitingFor = (binding * RidingKeyBindings.Slots) + slot;
        _waitingForPad = pad;
        _waitStartedFrame = Time.FrameCount;
        _waited = 0f;
        // While it waits, the arrows and the pad are answers, not moves between widgets.
        EventSystem.Current.SendNavigationEvents = false;
        ShowAll();
        var label = pad ? padLabels : keyLabels;
        if ((uint)_waitingFor < (uint)label.Length && label[_waitingFor].Live()) label[_waitingFor]!.Content = pad ? "press on the pad" : "press a key";
        Highlight(pad ? padSlots : keySlots, _waitingFor, true);
        Say(pad ? "Press a button, or push a stick or trigger, for " + RidingKeyBindings.All[binding].Action + "." : "Press a key for " + RidingKeyBindings.All[binding].Action + ". Escape keeps the old one; Backspace empties the slot.", problem: false);
    }

    private void Finish(string text, bool problem)
    {
        StopWaiting();
        _tookKeysFrame = Time.FrameCount;
        RidingKeyBindings.Save();
        ShowAll();
        Say(text, problem);
    }

    private void StopWaiting()
    {
        if (_waitingFor < 0) return;
        Highlight(_waitingForPad ? padSlots : keySlots, _waitingFor, false);
        _waitingFor = -1;
        if (Engine.HasCurrent) EventSystem.Current.SendNavigationEvents = true;
    }

    private void ShowAll()
    {
        var all = RidingKeyBindings.All;
        for (int b = 0; b < all.Length; b++)
        {
            for (int s = 0; s < RidingKeyBindings.Slots; s++)
            {
                int i = (b * RidingKeyBindings.Slots) + s;
                if ((uint)i < (uint)keyLabels.Length && keyLabels[i].Live()) keyLabels[i]!.Content = Shown(RidingKeyBindings.KeyName(all[b].Keys[s]));
                if ((uint)i < (uint)padLabels.Length && padLabels[i].Live()) padLabels[i]!.Content = Shown(all[b].Pad[s].Name);
            }
        }
    }

    private static string Shown(string name) => name.Length == 0 ? "-" : name;

    /// <summary>The slot waiting for its key wears the accent's outline.</summary>
    private static void Highlight(Button?[] slots, int at, bool on)
    {
        if ((uint)at >= (uint)slots.Length || slots[at] is not { } slot || slot.TargetGraphic is not Platform.UI.Graphics.Image back) return;
        back.OutlineColor = on ? UiTheme.Default.AccentColor : UiTheme.Default.SurfaceOutline;
        back.OutlineWidth = on ? 3f : 1f;
    }

    private void Say(string text, bool problem)
    {
        if (!message.Live()) return;
        message.Content = text;
        message.Color = problem ? HudLook.Danger : UiTheme.Default.MutedTextColor;
    }
}
