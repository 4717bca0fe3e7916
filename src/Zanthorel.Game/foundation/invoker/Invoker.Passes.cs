using Zanthorel.Engine;

public sealed partial class Invoker
{
    /// <summary>
    /// Counts every entry of the list down by <paramref name="deltaTime"/>. A delayed call runs when its
    /// time runs out; a per-frame call runs while time remains. The count is read afresh each step, so
    /// entries added by a callback are visited in the same pass; a finished entry leaves the list before
    /// its callback runs, so one that throws does not fire again.
    /// </summary>
    private void Pass(List<Action_Duration> list, float deltaTime, bool callsWhenTimeRunsOut)
    {
        var index = 0;
        while (index < list.Count)
        {
            var entry = list[index];
            if (entry.pause)
            {
                index++;
                continue;
            }

            entry.duration -= deltaTime;
            var finished = entry.duration <= 0;
            if (finished)
            {
                list.RemoveAt(index);
            }
            else
            {
                index++;
            }

            if (finished == callsWhenTimeRunsOut)
            {
                Call(entry.action, callsWhenTimeRunsOut ? "delayed call" : "per-frame call");
            }
        }
    }

    private void Call(Action? action, string step)
    {
        if (action is null)
        {
            return;
        }

        try
        {
            action();
        }
        catch (Exception exception)
        {
            Engine.Current.Caught(exception, this, step);
        }
    }
}
