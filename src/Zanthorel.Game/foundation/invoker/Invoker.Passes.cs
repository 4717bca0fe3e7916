using Zanthorel.Engine;

public sealed partial class Invoker
{
    // Both passes read the count afresh each step, so entries added by a callback run in the same pass.
    private void PerFramePass(List<Action_Duration> list, float deltaTime)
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
            if (entry.duration <= 0)
            {
                list.RemoveAt(index);
                continue;
            }

            Call(entry.action, "per-frame call");
            index++;
        }
    }

    // A finished entry leaves the list before its callback runs, so one that throws does not fire again.
    private void DelayedPass(List<Action_Duration> list, float deltaTime)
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
            if (entry.duration > 0)
            {
                index++;
                continue;
            }

            list.RemoveAt(index);
            Call(entry.action, "delayed call");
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
