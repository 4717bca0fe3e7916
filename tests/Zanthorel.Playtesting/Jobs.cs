namespace Zanthorel.Playtesting;

/// <summary>
/// Runs independent jobs on all cores, one thread a job at a time, in the order given. Each headless
/// run lives on the thread that made it, so runs never meet.
/// </summary>
public static class Jobs
{
    /// <summary>Worker threads are given room for the deep calls of a frame.</summary>
    private const int StackBytes = 16 * 1024 * 1024;

    /// <summary>Starts the jobs and gives each one's result, or what it threw, once it is done.</summary>
    public static IReadOnlyList<Task<TResult>> Start<TJob, TResult>(IReadOnlyList<TJob> jobs, Func<TJob, TResult> work)
    {
        var results = jobs.Select(static _ => new TaskCompletionSource<TResult>(TaskCreationOptions.RunContinuationsAsynchronously)).ToArray();
        var next = -1;
        var workers = Math.Clamp(Environment.ProcessorCount, 1, Math.Max(1, jobs.Count));
        for (var i = 0; i < workers; i++)
        {
            new Thread(Work, StackBytes) { IsBackground = true }.Start();
        }

        return [.. results.Select(static result => result.Task)];

        void Work()
        {
            for (var index = Interlocked.Increment(ref next); index < jobs.Count; index = Interlocked.Increment(ref next))
            {
                try
                {
                    results[index].SetResult(work(jobs[index]));
                }
                catch (Exception exception)
                {
                    results[index].SetException(exception);
                }
            }
        }
    }

    /// <summary>Runs the jobs and waits for them all; <paramref name="finished"/> hears each result as it comes, on its worker.</summary>
    public static IReadOnlyList<TResult> RunAll<TJob, TResult>(IReadOnlyList<TJob> jobs, Func<TJob, TResult> work, Action<TResult> finished)
    {
        var started = Start(jobs, job =>
        {
            var result = work(job);
            finished(result);
            return result;
        });
        return [.. started.Select(static result => result.GetAwaiter().GetResult())];
    }
}
