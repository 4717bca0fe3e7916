public sealed partial class Invoker
{
    /// <summary>One scheduled entry, shared by the scheduler and the caller, who pauses, resumes or stops it.</summary>
    public sealed class Action_Duration(float duration, Action? action)
    {
        /// <summary>Seconds left: until a delayed call fires, or until a per-frame call stops.</summary>
        public float duration = duration;

        public Action? action = action;

        /// <summary>While set, the entry is skipped: its time stands still and it is neither called nor removed.</summary>
        public bool pause;

        public void Pause() => pause = true;

        public void Play() => pause = false;

        /// <summary>Removes the entry at the next pass over its list, without a call.</summary>
        public void Stop()
        {
            action = null;
            duration = -1;
        }
    }
}
