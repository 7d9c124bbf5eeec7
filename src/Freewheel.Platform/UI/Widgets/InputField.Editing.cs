/*
 * Runs keyboard editing between ActivateInputField, which remembers the text and sets the caret,
 * and DeactivateInputField, which raises OnEndEdit. In between, ProcessEditing applies one frame
 * of input: escape or enter ends the edit at once, otherwise typed characters go in first, then at
 * most one editing key, then the jumps to either end. The caret is an index between characters, so
 * it must stay within 0 and the text length whenever the text changes.
 */
using Freewheel.Platform.Input;

namespace Freewheel.Platform.UI.Widgets;

public partial class InputField
{
    private const float CaretBlinkPeriod = 1.0f;
    /// <summary>
    /// Seconds a key is held before it first repeats, then between repeats: about 25 a second,
    /// though never more than one a frame.
    /// </summary>
    private const float RepeatDelay = 0.45f;
    private const float RepeatInterval = 0.04f;

    /// <summary>
    /// The order decides which key counts when several go down in the same frame.
    /// </summary>
    private static readonly KeyCode[] _editingKeys = [KeyCode.Backspace, KeyCode.Delete, KeyCode.LeftArrow, KeyCode.RightArrow];

    [NonSerialized]
    private bool _focused;

    [NonSerialized]
    private int _caret;

    [NonSerialized]
    private float _blink;

    /// <summary>
    /// The text as it was when editing began, put back by escape.
    /// </summary>
    [NonSerialized]
    private string _original = "";

    [NonSerialized]
    private KeyCode _repeatKey;

    [NonSerialized]
    private float _repeatTimer;

    /// <summary>Editing: the field has the keyboard.</summary>
    public bool IsFocused => _focused;

    /// <summary>The edit position, 0..length.</summary>
    public int CaretPosition => _caret;

    /// <summary>Starts editing with the caret at the end.</summary>
    public void ActivateInputField()
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        if (!IsSelected) Select();
        // Activating a field that is already being edited must not go further, or it would move
        // the caret and replace the text that escape restores.
        if (_focused) return;
        _focused = true;
        _original = _text;
        _caret = _text.Length;
        _blink = 0f;
    }

    /// <summary>Ends editing (if it was going on) and raises <see cref="OnEndEdit"/>.</summary>
    public void DeactivateInputField()
    {
        if (!_focused) return;
        // Cleared before the event, so a listener sees the field as no longer focused and a second
        // call from it returns at once.
        _focused = false;
        if (Caret is not null) Caret.Enabled = false;
        OnEndEdit.Invoke(_text);
    }

    /// <summary>One frame of typing, while focused; the event system hands the keyboard here.</summary>
    internal void ProcessEditing(InputSystem input, float realDelta)
    {
        if (input.GetKeyDown(KeyCode.Escape))
        {
            // The old text goes back before editing ends, so OnEndEdit reports it and not the
            // abandoned edit.
            Text = _original;
            DeactivateInputField();
            return;
        }
        if (input.GetKeyDown(KeyCode.Return) || input.GetKeyDown(KeyCode.KeypadEnter))
        {
            DeactivateInputField();
            return;
        }
        foreach (char c in input.TypedCharacters) Insert(c);

        var key = RepeatingKey(input, realDelta);
        switch (key)
        {
            case KeyCode.Backspace when _caret > 0:
                // The caret steps back first, so it points at the character to remove and is still
                // in range once the text is shorter. In "abc" with the caret at 2, it moves to 1
                // and "b" goes.
                _caret--;
                Text = _text.Remove(_caret, 1);
                break;
            case KeyCode.Delete when _caret < _text.Length:
                // The caret stays put; the following characters close up to it.
                Text = _text.Remove(_caret, 1);
                break;
            case KeyCode.LeftArrow:
                _caret = Math.Max(0, _caret - 1);
                break;
            case KeyCode.RightArrow:
                _caret = Math.Min(_text.Length, _caret + 1);
                break;
        }
        // With one line of text, up and down serve as home and end. If keys for both directions go
        // down together, the end wins.
        if (input.GetKeyDown(KeyCode.Home) || input.GetKeyDown(KeyCode.UpArrow)) _caret = 0;
        if (input.GetKeyDown(KeyCode.End) || input.GetKeyDown(KeyCode.DownArrow)) _caret = _text.Length;
        if (key != KeyCode.None) _blink = 0f;
    }

    private void Insert(char c)
    {
        // A limit of 0 or less means no limit. At the limit, further characters are dropped
        // without an event.
        if (CharacterLimit > 0 && _text.Length >= CharacterLimit) return;
        if (!Accepts(c)) return;
        _text = _text.Insert(_caret, c.ToString());
        // The caret moves past the new character before OnValueChanged, so listeners see text and
        // caret that agree.
        _caret++;
        _blink = 0f;
        ShowText();
        OnValueChanged.Invoke(_text);
    }

    /// <summary>
    /// Judges a character by the caret and the current text as well as its kind: a minus passes
    /// only at position 0 and only once, a decimal point only once but anywhere.
    /// </summary>
    private bool Accepts(char c) => ContentType switch
    {
        InputContentType.Alphanumeric => char.IsLetterOrDigit(c),
        InputContentType.IntegerNumber => char.IsAsciiDigit(c) || (c == '-' && _caret == 0 && !_text.Contains('-', StringComparison.Ordinal)),
        InputContentType.DecimalNumber => char.IsAsciiDigit(c) || (c == '-' && _caret == 0 && !_text.Contains('-', StringComparison.Ordinal)) ||
            (c == '.' && !_text.Contains('.', StringComparison.Ordinal)),
        _ => !char.IsControl(c),
    };

    /// <summary>The editing key pressed this frame, or repeating because it is held.</summary>
    private KeyCode RepeatingKey(InputSystem input, float realDelta)
    {
        foreach (var k in _editingKeys)
        {
            if (input.GetKeyDown(k))
            {
                // A fresh press takes over from a key still held and restarts the long delay.
                _repeatKey = k;
                _repeatTimer = RepeatDelay;
                return k;
            }
        }
        // Letting go of the repeating key ends the repeat, even if another editing key is still
        // down.
        if (_repeatKey == KeyCode.None || !input.GetKey(_repeatKey))
        {
            _repeatKey = KeyCode.None;
            return KeyCode.None;
        }
        _repeatTimer -= realDelta;
        if (_repeatTimer > 0f) return KeyCode.None;
        // Adding the interval, not resetting to it, keeps the overshoot: a timer at 0.01 after a
        // frame of 0.016 falls to -0.006 and restarts at 0.034, so the rate stays even across
        // frames.
        _repeatTimer += RepeatInterval;
        return _repeatKey;
    }
}
