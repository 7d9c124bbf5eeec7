using System.Numerics;
using Freewheel.Platform.Input;
using Freewheel.Platform.Loop;
using Freewheel.Platform.UI.Animation;
using Freewheel.Platform.UI.Events;
using Freewheel.Platform.UI.Graphics;
using Freewheel.Platform.UI.Layout;
using Freewheel.Platform.UI.Typography;

namespace Freewheel.Platform.UI;

/// <summary>
/// The engine's interface: lays out every canvas, hands pointer, keyboard and pad events to widgets
/// at the start of each frame (right after input is read, before any behaviour runs), runs widget
/// transitions and panel animations after the frame's game logic, and lays out again at the end
/// of the frame for the drawer.
/// </summary>
public sealed partial class UiSystem : IEngineSystem
{
    private readonly List<Canvas> _canvases = [];
    internal readonly List<Canvas> _roots = [];
    private readonly List<UiAnimation> _animations = [];
    private long _canvasSerial;

    private UiSystem(InputSystem input)
    {
        Input = input;
        Events = new EventSystem(this, input);
    }

    /// <summary>The engine's interface, made the first time anything asks for it (after the input it reads).</summary>
    public static UiSystem Of(Engine engine)
    {
        var system = engine.GetSystem<UiSystem>();
        if (system is null)
        {
            var input = InputSystem.Of(engine);
            system = new UiSystem(input);
            engine.AddSystem(system);
        }
        return system;
    }

    internal InputSystem Input { get; }

    public EventSystem Events { get; }

    /// <summary>The font's figures for text layout; the desktop head installs the real font's.</summary>
    public IFontMetrics FontMetrics { get; set; } = FixedFontMetrics.Instance;

    /// <summary>
    /// Whether anybody sees this interface or points at it (on by default). A run that draws nothing and reads no
    /// pointer, such as the race simulator, turns it off: canvases are then not laid out each frame, while
    /// rectangles asked for (<c>RectTransform.ScreenRect</c>) are still worked out on demand; the game's purely
    /// visible touches (name tags, dust, world-space texts) skip their work too.
    /// </summary>
    public bool IsSeen { get; set; } = true;

    /// <summary>The index in <see cref="Canvases"/> of the topmost modal canvas (0 with none): input reaches only canvases from there up.</summary>
    internal int ModalFloor { get; private set; }

    /// <summary>Whether the pointer and keys may reach widgets on <paramref name="canvas"/> now.</summary>
    internal bool TakesInput(Canvas? canvas) => canvas is null || ModalFloor == 0 || _roots.IndexOf(canvas) >= ModalFloor;

    /// <summary>The top-level canvases of the last layout, in drawing order (back to front).</summary>
    public IReadOnlyList<Canvas> Canvases => _roots;

    void IEngineSystem.OnFrameStart()
    {
        if (IsSeen) Layout();
        Events.Process(Engine.Current.Clock.UnscaledDeltaTime);
    }

    void IEngineSystem.OnLateFrame()
    {
        var clock = Engine.Current.Clock;
        RunAnimations(clock.UnscaledDeltaTime, clock.DeltaTime);
        foreach (var canvas in _roots)
        {
            var selectables = canvas._selectables;
            for (int i = 0; i < selectables.Count; i++) selectables[i].UiUpdate(clock.UnscaledDeltaTime);
        }
    }

    void IEngineSystem.OnFrameEnd()
    {
        if (IsSeen) Layout();
    }

    /// <summary>The topmost graphic that catches the pointer at a screen point, or null.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        for (int c = _roots.Count - 1; c >= ModalFloor; c--)
        {
            var graphics = _roots[c]._graphics;
            for (int i = graphics.Count - 1; i >= 0; i--)
            {
                var g = graphics[i];
                if (g.RaycastTarget && g._blocksRaycasts && g.Enabled && !g.IsDestroyed && g.GameObject.ActiveInHierarchy && g._screenRect.Contains(screenPoint))
                {
                    return g;
                }
            }
        }
        return null;
    }

    internal void AddCanvas(Canvas canvas)
    {
        canvas._order = ++_canvasSerial;
        _canvases.Add(canvas);
    }

    internal void RemoveCanvas(Canvas canvas)
    {
        _canvases.Remove(canvas);
        _roots.Remove(canvas);
        canvas._graphics.Clear();
        canvas._selectables.Clear();
    }

    internal void StartAnimation(UiAnimation animation)
    {
        if (!_animations.Contains(animation)) _animations.Add(animation);
    }

    private void RunAnimations(float realDelta, float gameDelta)
    {
        for (int i = _animations.Count - 1; i >= 0; i--)
        {
            var a = _animations[i];
            if (a.IsDestroyed || !a.Step(a.UseRealTime ? realDelta : gameDelta)) _animations.RemoveAt(i);
        }
    }
}
