namespace Zanthorel.Workbench;

/// <summary>
/// Runs independent jobs on all cores, one thread a job at a time. Each headless run lives on the
/// thread that made it, so runs never meet.
/// </summary>
internal static class Jobs
{
    public static IReadOnlyList<TResult> RunAll<TJob, TResult>(IReadOnlyList<TJob> jobs, Func<TJob, TResult> work, Action<TResult> finished)
    {
        var results = new TResult[jobs.Count];
        var next = -1;
        var threads = Enumerable.Range(0, Math.Clamp(Environment.ProcessorCount, 1, Math.Max(1, jobs.Count)))
            .Select(_ => new Thread(Work, maxStackSize: 16 * 1024 * 1024) { IsBackground = true })
            .ToArray();
        foreach (var thread in threads)
        {
            thread.Start();
        }

        foreach (var thread in threads)
        {
            thread.Join();
        }

        return results;

        void Work()
        {
            for (var index = Interlocked.Increment(ref next); index < jobs.Count; index = Interlocked.Increment(ref next))
            {
                results[index] = work(jobs[index]);
                finished(results[index]);
            }
        }
    }
}
