/*
 * Turns the polled finger positions into touches with phases by comparing them with the previous
 * frame's. UpdateTouches runs at frame start after the poll: it swaps the two buffers, writes the
 * fingers that are down, then those that lifted, and lastly lets the mouse stand in. Real fingers
 * thus fill the front of the array and the mouse touch comes last, which is what RealTouches
 * relies on.
 */
using System.Numerics;
using Freewheel.Platform.Input.Devices;

namespace Freewheel.Platform.Input;

public sealed partial class InputSystem
{
    /// <summary>The mouse plays finger 0 when no finger is on the screen.</summary>
    public const int MouseFingerId = 0;

    // Room for every finger down now plus every finger that lifted this frame, and the mouse.
    private Touch[] _touches = new Touch[(2 * InputState.MaxTouches) + 1];
    private Touch[] _lastTouches = new Touch[(2 * InputState.MaxTouches) + 1];
    private int _touchCount;
    private int _lastTouchCount;
    private int _realTouchCount;
    private bool _mouseTouchDown;
    private Vector2 _mouseTouchPosition;

    public int TouchCount => _touchCount;

    /// <summary>
    /// A view into a buffer that is rewritten two frames later; copy whatever must outlive the
    /// frame.
    /// </summary>
    public ReadOnlySpan<Touch> Touches => _touches.AsSpan(0, _touchCount);

    /// <summary>Touches from real fingers only, without the mouse standing in; the interface handles the mouse itself.</summary>
    internal ReadOnlySpan<Touch> RealTouches => _touches.AsSpan(0, _realTouchCount);

    public Touch GetTouch(int index)
    {
        // The unsigned cast turns a negative index into a huge one, so one comparison covers both
        // ends.
        if ((uint)index < (uint)_touchCount) return _touches[index];
        ReportOnce($"Touch {index} does not exist this frame; check TouchCount first.");
        return default;
    }

    private void UpdateTouches()
    {
        (_lastTouches, _touches) = (_touches, _lastTouches);
        // Leaves out the mouse's touch; otherwise a real finger with id 0 could be taken for its
        // continuation.
        _lastTouchCount = _realTouchCount;
        _touchCount = 0;

        if (_current.TouchesCanceled)
        {
            for (int i = 0; i < _lastTouchCount; i++)
            {
                var last = _lastTouches[i];
                // Canceled does not count as down, so a finger still there next frame starts over
                // as Began.
                if (last.IsDown) _touches[_touchCount++] = last with { DeltaPosition = Vector2.Zero, Phase = TouchPhase.Canceled };
            }
        }
        else
        {
            for (int i = 0; i < _current.TouchCount; i++)
            {
                var (id, position) = _current.GetTouch(i);
                int before = FindLastDown(id);
                if (before < 0)
                {
                    _touches[_touchCount++] = new Touch(id, position, Vector2.Zero, TouchPhase.Began);
                    continue;
                }
                var delta = position - _lastTouches[before].Position;
                _touches[_touchCount++] = new Touch(id, position, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved);
            }
            for (int i = 0; i < _lastTouchCount; i++)
            {
                var last = _lastTouches[i];
                // With fingers 3 and 5 down last frame and only 5 now, finger 3 is added as Ended
                // at its last position. The IsDown test keeps that ending to one frame.
                if (last.IsDown && !IsInCurrent(last.FingerId))
                {
                    _touches[_touchCount++] = last with { DeltaPosition = Vector2.Zero, Phase = TouchPhase.Ended };
                }
            }
        }
        // Must be set before the mouse is added, since UpdateMouseTouch reads it.
        _realTouchCount = _touchCount;
        UpdateMouseTouch();
    }

    private void UpdateMouseTouch()
    {
        // A finger that has just lifted still counts, so the mouse waits one more frame; a finger
        // landing mid-drag ends the mouse's touch.
        bool held = _current.MousePresent && _current.GetMouseButton(0) && _realTouchCount == 0;
        var position = _current.MousePosition;
        if (held)
        {
            var delta = _mouseTouchDown ? position - _mouseTouchPosition : Vector2.Zero;
            var phase = !_mouseTouchDown ? TouchPhase.Began : delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
            _touches[_touchCount++] = new Touch(MouseFingerId, position, delta, phase);
            _mouseTouchPosition = position;
        }
        else if (_mouseTouchDown)
        {
            _touches[_touchCount++] = new Touch(MouseFingerId, _mouseTouchPosition, Vector2.Zero, TouchPhase.Ended);
        }
        // Updated last, because the branches above need last frame's value.
        _mouseTouchDown = held;
    }

    private int FindLastDown(int fingerId)
    {
        for (int i = 0; i < _lastTouchCount; i++)
        {
            // Skips ended touches, so an id reused after a lift begins a new touch.
            if (_lastTouches[i].FingerId == fingerId && _lastTouches[i].IsDown) return i;
        }
        return -1;
    }

    private bool IsInCurrent(int fingerId)
    {
        for (int i = 0; i < _current.TouchCount; i++)
        {
            if (_current.GetTouch(i).Id == fingerId) return true;
        }
        return false;
    }
}
