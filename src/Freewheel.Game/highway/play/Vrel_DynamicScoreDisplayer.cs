using System.Numerics;
using Freewheel.Game.Highway.Data;
using Freewheel.Platform.Audio;
using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;
using Freewheel.Platform.UI.Layout;
using Freewheel.Platform.UI.Typography;
using Freewheel.Platform.Vehicles;

namespace Freewheel.Game.Highway.Play;

/// <summary>
/// The floating "+200" of a near miss: ten copies of a template label, shown in turn beside the rider's side of the
/// screen, each drifting up and fading over <see cref="lifeTime"/> seconds, with the near-miss sound.
/// </summary>
public class Vrel_DynamicScoreDisplayer : Behaviour
{
    public enum Side
    {
        Left = 0,
        Right = 1,
        Center = 2,
    }

    public const int Copies = 10;

    /// <summary>How far a label sits beside its home for a near miss on the left or right, canvas units.</summary>
    public const float SideOffset = 75f;

    /// <summary>The label the copies are made of; hidden itself.</summary>
    public Text? template;

    public float lifeTime = 1.2f;

    /// <summary>How far a label rises over its life, canvas units.</summary>
    public float drift = 90f;

    [NonSerialized]
    private readonly List<Text> _labels = [];

    [NonSerialized]
    private readonly float[] _age = new float[Copies];

    [NonSerialized]
    private readonly Vector2[] _home = new Vector2[Copies];

    [NonSerialized]
    private readonly char[] _buffer = new char[16];

    [NonSerialized]
    private int _next;

    [NonSerialized]
    private AudioSource? _sound;

    /// <summary>The labels, in the order they are used.</summary>
    public IReadOnlyList<Text> Labels => _labels;

    protected override void OnEnabled() => Vrel_PlayerHandler.OnNearMiss += Show;

    protected override void OnDisabled() => Vrel_PlayerHandler.OnNearMiss -= Show;

    protected override void OnStart()
    {
        if (template is null) return;
        template.GameObject.SetActive(false);
        var parent = template.Transform.Parent;
        for (int i = 0; i < Copies; i++)
        {
            var copy = Instantiate(template.GameObject, parent);
            copy.SetActive(false);
            _labels.Add(copy.GetComponent<Text>()!);
            _age[i] = lifeTime;
        }
        var clip = Vrel_SkyrunProperties.Clip(Vrel_SkyrunProperties.Current.nearMissAudioClip);
        _sound = VehicleAudio.CreateAudioSource(GameObject, "Near miss sound", 0.6f, clip, loop: false, playNow: false);
    }

    private void Show(Vrel_PlayerHandler scorer, int points, Side side)
    {
        if (_labels.Count == 0 || template is null) return;
        int i = _next;
        _next = (_next + 1) % _labels.Count;
        var label = _labels[i];
        _buffer[0] = '+';
        int length = points.TryFormat(_buffer.AsSpan(1), out int written, default, System.Globalization.CultureInfo.InvariantCulture) ? written + 1 : 1;
        label.SetContent(_buffer.AsSpan(0, length));
        float offset = side switch { Side.Left => -SideOffset, Side.Right => SideOffset, _ => 0f };
        _home[i] = RectTransform.Of(template.GameObject).AnchoredPosition + new Vector2(offset, 0f);
        _age[i] = 0f;
        label.GameObject.SetActive(true);
        Place(i);
        _sound?.Play();
    }

    protected override void OnUpdate()
    {
        float dt = Time.DeltaTime;
        for (int i = 0; i < _labels.Count; i++)
        {
            if (_age[i] >= lifeTime) continue;
            _age[i] += dt;
            if (_age[i] >= lifeTime)
            {
                _labels[i].GameObject.SetActive(false);
                continue;
            }
            Place(i);
        }
    }

    private void Place(int i)
    {
        float t = _age[i] / lifeTime;
        var label = _labels[i];
        RectTransform.Of(label.GameObject).AnchoredPosition = _home[i] + new Vector2(0f, drift * t);
        label.Color = label.Color.WithAlpha(1f - (t * t));
    }
}
