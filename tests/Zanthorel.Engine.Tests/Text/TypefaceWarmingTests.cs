/*
 * Checks that starting an engine run loads the typefaces of its content folder in the background,
 * without a label asking for them.
 */
using Zanthorel.Engine.Tests.Drawing;
using Zanthorel.Engine.Text;

namespace Zanthorel.Engine.Tests.Text;

public sealed class TypefaceWarmingTests
{
    [Fact]
    public async Task A_new_run_reads_its_typefaces_before_any_label_asks_for_them()
    {
        // A content folder no other test uses: its typefaces are read by this run or by none.
        using var content = new TempContent();
        var fonts = Path.Combine(AppContext.BaseDirectory, "content", "fonts");
        Directory.CreateDirectory(Path.Combine(content.Folder, "fonts"));
        // The fonts must be in place before the stage starts, since its start sets off the
        // reading.
        foreach (var file in Directory.GetFiles(fonts, "*.ttf"))
        {
            File.Copy(file, Path.Combine(content.Folder, "fonts", Path.GetFileName(file)));
        }

        using var stage = new DrawingStage(contentFolder: content.Folder);
        var waited = System.Diagnostics.Stopwatch.StartNew();
        // Polls until every weight is loaded, giving up after 30 seconds so that a failure cannot
        // hang the run.
        while (!Enum.GetValues<FontWeight>().All(weight => Typefaces.IsLoaded(content.Folder, weight)) && waited.Elapsed < TimeSpan.FromSeconds(30))
        {
            await Task.Delay(10);
        }

        // Asserts per weight, so a timeout names the one that is missing.
        Assert.All(Enum.GetValues<FontWeight>(), weight => Assert.True(Typefaces.IsLoaded(content.Folder, weight), $"{weight} was not read"));
    }
}
