/*
 * Runs the content build from planning to cleaning up, with the manifest as its memory of which
 * inputs made which file. Plan lists the sound jobs, Decide keeps those that are out of date and
 * whose packages are at hand, and Render runs them in parallel and records the results. Films go
 * through the same Decide and Render afterwards, then Prune removes leftovers and the manifest is
 * saved. A job that fails with a ContentException is counted and the others go on, while one
 * thrown by planning or deciding ends the run with exit code 1.
 */
using Zanthorel.Workbench.Content.Art;
using Zanthorel.Workbench.Content.Effects;
using Zanthorel.Workbench.Content.Films;
using Zanthorel.Workbench.Content.Music;
using Zanthorel.Workbench.Content.Speech;
using Zanthorel.Workbench.Content.Terms;
using Zanthorel.Workbench.Content.Tools;

namespace Zanthorel.Workbench.Content;

/// <summary>
/// Renders the game's sounds and films from their sources: speech from the terms, music and effects from
/// the scores and sound descriptions under content/sources, films from their scripts under content/videos. Only what changed is made again, the output is
/// committed, and the game plays it without any of the tools used here.
/// </summary>
public static class ContentPipeline
{
    /// <summary>Renders what is out of date under the repository's content folder; gives the exit code.</summary>
    public static int Run(string repositoryRoot, ContentOptions options)
    {
        var log = options.Log;
        var content = Path.Combine(repositoryRoot, "content");
        try
        {
            var jobs = Plan(content, options);
            var manifest = RenderManifest.Load(Path.Combine(content, "audio", "manifest.src.json"));
            var packages = new DebianPackages(log, options.MayInstall);
            var todo = Decide(jobs, manifest, content, packages, options);
            var failures = Render(todo, manifest, content, log);

            // Films speak the speech clips, so they are weighed only once those are rendered.
            List<RenderJob> films = options.Includes(ContentKind.Video) ? [.. FilmJob.For(content)] : [];
            var filmsDue = Decide(films, manifest, content, packages, options);
            failures += Render(filmsDue, manifest, content, log);
            // Prune needs the full lists, not only the jobs that were due; an output missing from
            // them is taken for one whose source is gone.
            Prune([.. jobs, .. films], manifest, content, options, log);
            // Reached even when some jobs failed, so the clips that did render are remembered and
            // only the rest are due next time.
            manifest.Save();
            if (options.ArtSheet is { } sheet)
            {
                ArtSheet.Save(content, sheet, log);
            }

            // Both due lists count toward the total and failures are taken off: 40 sounds and 2
            // films due with 3 failures reads as 39 rendered.
            log.WriteLine($"Content: {jobs.Count} sound files and {films.Count} films, {todo.Count + filmsDue.Count - failures} rendered, {failures} failed.");
            return failures == 0 ? 0 : 1;
        }
        catch (ContentException failure)
        {
            log.WriteLine($"Content: {failure.Message}");
            return 1;
        }
    }

    /// <summary>The repository that holds a folder: the nearest folder above it with the solution file.</summary>
    public static string? FindRepositoryRoot(string start)
    {
        // The starting folder itself is tried first, and Parent is null above the root of the
        // drive, which ends the search with null.
        for (var folder = new DirectoryInfo(start); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Zanthorel.sln")))
            {
                return folder.FullName;
            }
        }

        return null;
    }

    /// <summary>
    /// Lists the sound jobs for the kinds this run includes, whether or not they are due. Films are
    /// left to Run, which asks for them after the sounds are rendered.
    /// </summary>
    private static List<RenderJob> Plan(string content, ContentOptions options)
    {
        var sources = Path.Combine(content, "sources");
        var jobs = new List<RenderJob>();
        if (options.Includes(ContentKind.Speech))
        {
            jobs.AddRange(SpeechJob.For(TermCatalog.Load(content)));
            jobs.AddRange(WordClips.For(content));
        }

        if (options.Includes(ContentKind.Music))
        {
            jobs.AddRange(MusicJob.For(Path.Combine(sources, "music")));
        }

        if (options.Includes(ContentKind.Effects))
        {
            jobs.AddRange(EffectJob.For(Path.Combine(sources, "effects")));
        }

        // Jobs run side by side and the manifest is keyed by output, so two jobs for one path
        // would overwrite each other's file and record.
        var twice = jobs.GroupBy(job => job.Output).FirstOrDefault(group => group.Count() > 1);
        if (twice is not null)
        {
            throw new ContentException($"Two sources render {twice.Key}.");
        }

        return jobs;
    }

    /// <summary>
    /// Picks the jobs to render, in three steps: leave files replaced by hand, leave current ones
    /// unless forced, then see that the tools are there. Packages are asked for only when a job is
    /// due, so a run with nothing to do installs nothing.
    /// </summary>
    private static List<RenderJob> Decide(List<RenderJob> jobs, RenderManifest manifest, string content, DebianPackages packages, ContentOptions options)
    {
        var todo = new List<RenderJob>();
        var warned = new HashSet<string>();
        foreach (var job in jobs)
        {
            var path = Path.Combine(content, job.Output);
            var state = manifest.StateOf(job.Output, path, job.InputHash);
            // Checked before Force is looked at, so a forced run cannot overwrite a file replaced
            // by hand.
            if (state == OutputState.MadeByHand)
            {
                options.Log.WriteLine($"Kept {job.Output}: it was replaced by hand.");
                continue;
            }

            if (state == OutputState.Current && !options.Force)
            {
                continue;
            }

            if (packages.Ensure(job.Packages))
            {
                todo.Add(job);
            }
            else if (job.Fallback is { } fallback && packages.Ensure(fallback.Packages))
            {
                // Names only the packages that are absent; the set then lets the same list be
                // reported once rather than for every job that lacks it.
                var missing = string.Join(' ', job.Packages.Where(package => !DebianPackages.IsInstalled(package)));
                if (warned.Add(missing))
                {
                    options.Log.WriteLine($"{missing} cannot be installed, so {fallback.Describe} instead.");
                }

                // A file made by the fallback is recorded under the fallback's hash, so it looks
                // out of date to the preferred job on every run. Comparing with the fallback's own
                // hash keeps it from being rendered again each time.
                if (options.Force || manifest.StateOf(fallback.Output, path, fallback.InputHash) != OutputState.Current)
                {
                    todo.Add(fallback);
                }
            }
            else
            {
                throw new ContentException($"{job.Output} needs {string.Join(' ', job.Packages)}, which are not installed.");
            }
        }

        return todo;
    }

    /// <summary>
    /// Renders the due jobs in parallel and gives the number that failed. The lock guards the
    /// failure count and keeps log lines whole, as the jobs share both.
    /// </summary>
    private static int Render(List<RenderJob> todo, RenderManifest manifest, string content, TextWriter log)
    {
        var failures = 0;
        var gate = new object();
        // Uses half the processors, and at least one, since a limit of zero is not allowed and
        // half of a single processor rounds down to it.
        var parallel = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) };
        Parallel.ForEach(todo, parallel, job =>
        {
            // Every job needs a folder of its own because the renderers use fixed names in it,
            // such as finished.wav, which parallel jobs would overwrite.
            var work = Directory.CreateTempSubdirectory("zanthorel-content-");
            try
            {
                var path = Path.Combine(content, job.Output);
                var report = job.Render(path, work.FullName);
                // Recorded only after Render returns, so a job that throws keeps its old entry and
                // is not taken for current.
                manifest.Record(job.Output, job.InputHash, path);
                lock (gate)
                {
                    log.WriteLine($"Rendered {job.Output}: {report}");
                }
            }
            catch (ContentException failure)
            {
                // Catches ContentException alone; any other exception leaves the loop wrapped in
                // an AggregateException, which Run does not catch.
                lock (gate)
                {
                    failures++;
                    log.WriteLine($"Failed {job.Output}: {failure.Message}");
                }
            }
            finally
            {
                work.Delete(recursive: true);
            }
        });
        return failures;
    }

    /// <summary>Removes what the pipeline made for a source that is gone; never a file put there by hand.</summary>
    private static void Prune(List<RenderJob> jobs, RenderManifest manifest, string content, ContentOptions options, TextWriter log)
    {
        var wanted = jobs.Select(job => job.Output).ToHashSet();
        var kinds = new Dictionary<string, ContentKind>
        {
            ["audio/speech/"] = ContentKind.Speech,
            [WordClips.Folder] = ContentKind.Speech,
            ["audio/music/"] = ContentKind.Music,
            ["audio/effects/"] = ContentKind.Effects,
            [FilmJob.Folder] = ContentKind.Video,
        };
        foreach (var output in manifest.Outputs.Where(output => !wanted.Contains(output)))
        {
            // When no folder matches, the default pair has a null key, and the output is left
            // alone.
            var kind = kinds.FirstOrDefault(pair => output.StartsWith(pair.Key, StringComparison.Ordinal));
            // A kind left out of this run has no planned jobs, so its outputs would all look
            // unwanted; without this test, a run for music alone would delete the speech.
            if (kind.Key is null || !options.Includes(kind.Value))
            {
                continue;
            }

            var path = Path.Combine(content, output);
            if (manifest.IsOurs(output, path))
            {
                File.Delete(path);
                log.WriteLine($"Removed {output}: its source is gone.");
            }

            // The entry goes even when the file stays, so a file that is no longer the pipeline's
            // own is not looked at again.
            manifest.Forget(output);
        }
    }
}
