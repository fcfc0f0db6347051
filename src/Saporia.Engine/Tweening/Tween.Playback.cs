namespace Saporia.Engine.Tweening;

public abstract partial class Tween
{
    public void Play()
    {
        if (killed || Owner != null) return;
        if (started && (IsBackwards ? position <= 0 : position >= FullDuration)) return;
        playing = true;
    }

    public void Pause()
    {
        if (Owner == null) playing = false;
    }

    public void PlayForward()
    {
        if (killed || Owner != null) return;
        IsBackwards = false;
        Play();
    }

    /// <summary>Plays back towards the start, where it pauses (it is not killed there).</summary>
    public void PlayBackwards()
    {
        if (killed || Owner != null) return;
        IsBackwards = true;
        Play();
    }

    /// <summary>Rewinds to the start values and plays forward again, after the delay too unless told otherwise.</summary>
    public void Restart(bool includeDelay = true)
    {
        if (killed || Owner != null) return;
        if (started) Seek(0, fire: false);
        IsBackwards = false;
        delayLeft = includeDelay ? Delay : 0f;
        playing = true;
    }

    /// <summary>Jumps to <paramref name="time"/> seconds (over all loops) without calling back.</summary>
    public void Goto(float time, bool andPlay = false)
    {
        if (killed || Owner != null) return;
        delayLeft = 0f;
        if (!started) Begin();
        if (killed) return;
        Seek(time, fire: false);
        playing = andPlay;
    }

    /// <summary>
    /// Jumps to the end (of the current loop when looping forever), passing every callback on the way, calls
    /// OnComplete, and is killed if auto-kill is on.
    /// </summary>
    public void Complete()
    {
        if (killed || Owner != null) return;
        delayLeft = 0f;
        if (!started) Begin();
        if (killed) return;
        IsBackwards = false;
        var end = FullDuration;
        if (double.IsPositiveInfinity(end)) end = Duration <= 0f ? 0 : (Split(position).Loop + 1) * (double)Duration;
        Seek(end, fire: true);
        if (!killed) Finish();
    }

    /// <summary>Stops for good, calling OnKill; with <paramref name="complete"/> it first jumps to the end as <see cref="Complete"/> does.</summary>
    public void Kill(bool complete = false)
    {
        if (killed || Owner != null) return;
        if (complete)
        {
            Complete();
            if (killed) return;
        }
        KillNow(fireCallback: true);
    }

    internal void KillNow(bool fireCallback)
    {
        if (killed) return;
        killed = true;
        playing = false;
        if (Owner == null) Engine.Forget();
        if (fireCallback) Fire(onKill);
        OnKilled();
    }

    internal void Tick(float dt)
    {
        if (!playing || killed) return;
        if (IsTargetGone())
        {
            KillNow(fireCallback: true);
            return;
        }
        if (!IsBackwards && delayLeft > 0f)
        {
            delayLeft -= dt;
            if (delayLeft > 0f) return;
            dt = -delayLeft;
            delayLeft = 0f;
        }
        if (!started) Begin();
        if (!playing || killed) return;
        Seek(position + (IsBackwards ? -dt : dt), fire: true);
        if (killed) return;
        Fire(onUpdate);
        if (killed) return;
        if (!IsBackwards && position >= FullDuration) Finish();
        else if (IsBackwards && position <= 0) playing = false;
    }

    private void Begin()
    {
        started = true;
        Capture();
        Fire(onStart);
    }

    private void Finish()
    {
        playing = false;
        if (completeFired) return;
        completeFired = true;
        Fire(onComplete);
        if (AutoKill && !killed) KillNow(fireCallback: true);
    }

    /// <summary>Moves a tween that sits in a sequence to <paramref name="time"/> of its own play.</summary>
    internal void SeekNested(double time, bool fire)
    {
        if (!started) Begin();
        Seek(time, fire);
        if (!fire) return;
        Fire(onUpdate);
        if (position >= FullDuration && !completeFired)
        {
            completeFired = true;
            Fire(onComplete);
        }
    }

    private protected void Seek(double to, bool fire)
    {
        to = Math.Clamp(to, 0, FullDuration);
        if (to < FullDuration) completeFired = false;
        var (oldLoop, _) = Split(position);
        var (newLoop, seconds) = Split(to);
        if (newLoop > oldLoop)
        {
            RenderLoop(oldLoop, Duration, fire);
            RenderLoop(newLoop, 0, false);
        }
        else if (newLoop < oldLoop)
        {
            RenderLoop(oldLoop, 0, fire);
            RenderLoop(newLoop, Duration, false);
        }
        position = to;
        RenderLoop(newLoop, seconds, fire);
    }

    private void RenderLoop(int loop, double seconds, bool fire)
    {
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1) seconds = Duration - seconds;
        var fraction = Duration <= 0f ? 1f : (float)(seconds / Duration);
        var eased = Curve != null ? Curve.Evaluate(fraction) : Easing.Evaluate(Ease, fraction);
        LoopSeconds = seconds;
        Render(fraction, eased, loop, fire);
    }

    private (int Loop, double Seconds) Split(double time)
    {
        var lastLoop = Loops < 0 ? int.MaxValue : Loops - 1;
        if (Duration <= 0f) return (Loops < 0 ? 0 : lastLoop, 0);
        if (time <= 0) return (0, 0);
        var loop = (int)Math.Min(Math.Floor(time / Duration), int.MaxValue);
        var local = time - loop * (double)Duration;
        // A time on a loop boundary is the end of the loop before, so a finished tween shows its end values.
        if (local <= 1e-9 && loop > 0)
        {
            loop--;
            local = Duration;
        }
        if (loop > lastLoop)
        {
            loop = lastLoop;
            local = Duration;
        }
        return (loop, local);
    }
}
