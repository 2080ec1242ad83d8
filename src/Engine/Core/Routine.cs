/*
 * Steps an iterator from one yield to the next and remembers what it waits for. Step runs the top
 * of a stack of iterators, and SetWait turns the yielded value into a wait. Routines then asks
 * ReadyInFrame or ReadyAtEndOfFrame before it calls Step again.
 */
using System.Collections;
using Brickfire.Engine.Logging;

namespace Brickfire.Engine;

/// <summary>A running routine: a C# iterator resumed by the frame loop. Ends with its owner.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();
    private WaitKind _wait;
    private int _yieldFrame;
    private int _eofAfter;
    private double _until;
    private Func<bool>? _condition;
    private Routine? _inner;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
        IsRunning = true;
    }

    public Behaviour Owner { get; }

    public bool IsRunning { get; private set; }

    /// <summary>
    /// Only clears the flag: a routine that stops itself still runs to its next yield, and Routines
    /// drops it after its pass.
    /// </summary>
    public void Stop() => IsRunning = false;

    internal bool ReadyInFrame()
    {
        // Holds every wait tested here to a later frame: after a yield at frame count 10 the
        // earliest resume is at 11, even for a wait of 0 seconds.
        if (Time.FrameCount <= _yieldFrame) return false;
        switch (_wait)
        {
            case WaitKind.NextFrame: return true;
            case WaitKind.GameTime: return Time.GameTime >= _until;
            case WaitKind.RealTime: return Time.RealtimeSinceStartup >= _until;
            case WaitKind.Routine: return !_inner!.IsRunning;
            case WaitKind.Condition:
                try { return _condition!(); }
                catch (Exception e)
                {
                    Fail(e);
                    return false;
                }
            default: return false;
        }
    }

    /// <summary>
    /// With the serial at 4 when the routine yields, the next pass carries 5 and resumes it; a
    /// yield made during pass 5 stores 5 and waits for 6.
    /// </summary>
    internal bool ReadyAtEndOfFrame(int eofSerial) => _wait == WaitKind.EndOfFrame && eofSerial > _eofAfter;

    /// <summary>Runs until the next yield; nested iterators run inline.</summary>
    internal void Step()
    {
        while (IsRunning)
        {
            var top = _stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                Fail(e);
                return;
            }
            if (!more)
            {
                _stack.Pop();
                if (_stack.Count == 0) IsRunning = false;
                // A finished nested iterator hands straight back to the one below it, with no
                // frame lost between them.
                continue;
            }
            // The nested iterator starts at once in this loop, and the outer one stays below it on
            // the stack.
            if (top.Current is IEnumerator nested)
            {
                _stack.Push(nested);
                continue;
            }
            SetWait(top.Current);
            return;
        }
    }

    private void SetWait(object? yielded)
    {
        _yieldFrame = Time.FrameCount;
        _condition = null;
        _inner = null;
        switch (yielded)
        {
            case WaitSeconds w:
                _wait = WaitKind.GameTime;
                _until = Time.GameTime + w.Seconds;
                break;
            case WaitRealSeconds w:
                _wait = WaitKind.RealTime;
                _until = Time.RealtimeSinceStartup + w.Seconds;
                break;
            case WaitForEndOfFrame:
                _wait = WaitKind.EndOfFrame;
                _eofAfter = Routines.EndOfFrameSerial;
                break;
            case WaitUntil w:
                _wait = WaitKind.Condition;
                _condition = w.Condition;
                break;
            case Routine r:
                _wait = WaitKind.Routine;
                // The wait ends however the inner routine ends: run out, stopped or failed.
                _inner = r;
                break;
            // Null and any value not listed above wait for the next frame.
            default:
                _wait = WaitKind.NextFrame;
                break;
        }
    }

    private void Fail(Exception e)
    {
        IsRunning = false;
        Log.Exception(e, $"routine of {Owner.GetType().Name} on '{Owner.GameObject.Name}'");
    }

    private enum WaitKind { NextFrame, GameTime, RealTime, EndOfFrame, Condition, Routine }
}
