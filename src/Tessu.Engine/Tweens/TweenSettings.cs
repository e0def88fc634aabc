namespace Tessu.Engine.Tweens;

/// <summary>Chained set-up of tweens and sequences. Each callback adds to those given before.</summary>
public static class TweenSettings
{
    extension<T>(T tween)
        where T : Tween
    {
        /// <summary>Unless set, a tween is out-quad and a sequence, whose ease bends its whole time line, is linear.</summary>
        public T SetEase(Ease ease)
        {
            tween.Ease = ease;
            return tween;
        }

        /// <summary>How often it plays in all; a negative count is endless.</summary>
        public T SetLoops(int count, LoopType type = LoopType.Restart)
        {
            (tween.Loops, tween.LoopType) = (count == 0 ? 1 : count, type);
            return tween;
        }

        public T SetDelay(float seconds, bool everyLoop = false)
        {
            (tween.Delay, tween.LoopDelay) = everyLoop ? (0f, Math.Max(seconds, 0)) : (Math.Max(seconds, 0), 0f);
            return tween;
        }

        /// <summary>Switched off, a completed tween stays to be restarted; kill it or tie it to an object.</summary>
        public T SetAutoKill(bool autoKill)
        {
            tween.AutoKill = autoKill;
            return tween;
        }

        /// <summary>Kills the tween, without completing it, once an object or component is destroyed.</summary>
        public T SetLink(IDestroyable link)
        {
            tween.Link = link;
            return tween;
        }

        /// <summary>Runs once, after the delay and before the start value is read.</summary>
        public T OnStart(Action callback)
        {
            tween.Started += callback;
            return tween;
        }

        public T OnUpdate(Action callback)
        {
            tween.Updated += callback;
            return tween;
        }

        /// <summary>Runs at the end of every loop, the last included.</summary>
        public T OnLoop(Action callback)
        {
            tween.LoopCompleted += callback;
            return tween;
        }

        public T OnComplete(Action callback)
        {
            tween.Completed += callback;
            return tween;
        }

        public T OnKill(Action callback)
        {
            tween.Killed += callback;
            return tween;
        }
    }

    /// <summary>Lets a routine wait until a tween has completed or been killed.</summary>
    public static Wait WaitForEnd(this Tween tween) => Wait.Until(() => tween.IsComplete || !tween.IsActive);
}
