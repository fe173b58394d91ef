/*
 * Counts down frames for a callback: RegisterFramesPassed lowers the count and calls Invoke once
 * it reaches zero, and Invoke either spends the entry for good or rearms it when it loops.
 */
namespace GameCore.Utils;

public sealed partial class MethodInvoker
{
    /// <summary>One queued call of the invoker: the callback, the frames left, and whether it loops.</summary>
    public sealed class ActionToCall
    {
        private readonly Method? action;
        internal int frames;
        private readonly int initFrames;
        private readonly object[]? arguments;
        private readonly bool loop;
        private bool invoked;

        public ActionToCall(Method? action, int frames, object[]? arguments, bool loop)
        {
            this.action = action;
            this.frames = frames;
            initFrames = frames;
            this.arguments = arguments;
            this.loop = loop;
        }

        public bool Invoked => invoked;

        public Method? Action => action;

        public void Invoke()
        {
            if (invoked)
                return;
            // Set before the callback runs, so a callback that calls Invoke again returns at once
            // instead of recursing.
            invoked = true;
            if (action is null)
                return;
            action(arguments);
            if (!loop)
                return;
            // Restarts from the full count and drops any overshoot: with 3 frames set and 5
            // passed, the callback runs once and 3 remain.
            invoked = false;
            frames = initFrames;
        }

        public void RegisterFramesPassed(int framesPassed)
        {
            if (framesPassed <= 0)
                return;
            frames -= framesPassed;
            if (frames <= 0)
                Invoke();
        }
    }
}
