/*
 * Boots the bear's therapy scene, points one dialogue term at a key with no clip, and checks that
 * the step waiting on that line still finishes. The term has to be swapped before the action that
 * speaks it, so both tests find the component first, then act, then hand over to
 * StepPastTheMissingLine. That helper lets a single missing-clip failure through and fails the
 * test if none turned up.
 */
using System.Numerics;
using Zanthorel.CFA;
using Zanthorel.CFA.Therapy;
using Zanthorel.CFA.Therapy.Deer;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Platform;
using Zanthorel.Playtesting.Hosting;

namespace Zanthorel.Game.Tests.Minigames.CareForAnimals;

/// <summary>
/// What waits on a spoken line goes on when the line has no clip: the loader says so in the log, the
/// line lasts no time, and the therapy is never stuck behind it.
/// </summary>
public sealed class MissingLineTests
{
    private const string Unspoken = "CareForAnimals.NotSaid";

    [Fact]
    public void Without_the_bears_line_the_clean_belly_still_sends_the_scanner_away_and_the_table_comes()
    {
        using var run = HeadlessRun.Boot(BearTherapyScene.Name);
        run.RunUntil(() => Scanner.instance is { state: Scanner.ScannerState.WaitForSelection }, 10, "the demonstration to end");
        var scanner = Scanner.instance!;
        var belly = World.Find<Belly>()!;
        belly.animalEatTrashDialogTerm = Unspoken;

        belly.Clean();
        StepPastTheMissingLine(run, seconds: 8);

        Assert.False(scanner.Node.ActiveSelf);
        Assert.IsType<GastricLavage>(TherapyManager.instance!.currentState);
    }

    [Fact]
    public void Without_the_praise_a_complete_scan_still_ends_the_examination()
    {
        using var run = HeadlessRun.Boot(BearTherapyScene.Name);
        run.Step();
        var therapy = TherapyManager.instance!;
        therapy.NextState();
        therapy.NextState();
        therapy.NextState();
        var examination = ExamineAnimal.instance!;
        // The examination is not awaited until below, so the search takes in inactive nodes;
        // Single also fails the test should the scene ever hold two such masks.
        var scan = World.FindAll<FinalScannerMask>(includeInactive: true).Single();
        scan.bravoDialogTerm = Unspoken;
        run.RunUntil(() => examination.Node.ActiveInHierarchy, 3, "the examination to show");
        examination.examineScanner!.StartIntro();
        run.StepSeconds(5);
        var line = examination.examineScanner.yellowLine!;
        var below = scan.targetPoint!.Position - new Vector3(0, 0.2f, 0);
        var camera = Camera.Main!;

        Finger.Push(run, PointerPhase.Began, camera.WorldToScreen(line.Position));
        run.Step();
        Finger.Push(run, PointerPhase.Moved, camera.WorldToScreen(below));
        run.Step();
        Finger.Push(run, PointerPhase.Ended, camera.WorldToScreen(below));
        // A tenth of a second is all the time given, so the check mark and the end flag must
        // follow the silent line almost at once.
        StepPastTheMissingLine(run, seconds: 0.1);

        Assert.True(scan.check!.ActiveSelf);
        Assert.True(examination.isExamineEndDialogEnded);
    }

    /// <summary>Steps on; the one error allowed is the loader's word that the line has no clip.</summary>
    private static void StepPastTheMissingLine(HeadlessRun run, double seconds)
    {
        // Once this is set the catch filter stops matching, so a second missing clip, like an
        // error with another message, leaves the helper and fails the test.
        var heard = false;
        var until = run.Seconds + seconds;
        while (run.Seconds < until)
        {
            try
            {
                run.Step();
            }
            catch (RunFailedException failure) when (!heard && failure.Message.Contains("LoadAudioClip", StringComparison.Ordinal))
            {
                heard = true;
            }
        }

        Assert.True(heard, "the missing line was never asked for");
    }
}
