/*
 * Checks what LocalizationSoundLoader.LoadAudioClip returns for a term, and what it logs when it
 * has no clip. Each case starts a GameRun whose content holds a small term list and one wave file
 * from SilentWave, then expects either a half-second clip or an error line with the stated reason.
 */
using System.Text;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.App;

public sealed class LocalizationSoundLoaderTests
{
    [Theory]
    [InlineData("", "term is empty!!")]
    [InlineData("Unknown", "assetName is empty!!")]
    [InlineData("OnlyEnglish", "assetName is empty!!")]
    [InlineData("Unspoken", "failed to find asset for \"Unspoken\" term!")]
    [InlineData("Greeting", null)]
    public void ATermGivesItsSpokenClipInTheCurrentLanguageOrNoneWithTheReason(string term, string? problem)
    {
        using var run = new GameRun(platform =>
        {
            // Greeting alone has both a Persian text and a sound file. Unspoken has only the text,
            // and OnlyEnglish has no "fa" entry, so it must fail with the same message as a term
            // that is not listed.
            platform.AddContent("terms/lines.json", """{ "Greeting": { "fa": "سلام" }, "Unspoken": { "fa": "بی‌صدا" }, "OnlyEnglish": { "en": "Hello" } }""");
            var speech = Path.Combine(platform.ContentFolder, "audio", "speech", "fa");
            Directory.CreateDirectory(speech);
            File.WriteAllBytes(Path.Combine(speech, "Greeting.wav"), SilentWave(seconds: 0.5));
        });

        var clip = LocalizationSoundLoader.LoadAudioClip(term);

        Assert.Equal(problem is null, clip is not null);
        if (problem is null)
        {
            Assert.Equal(0.5f, clip!.Length, 3);
        }
        else
        {
            Assert.Contains(run.Logged, entry => entry == $"Error: LocalizationSoundLoader - LoadAudioClip: {problem}");
        }
    }

    private static byte[] SilentWave(double seconds)
    {
        const int Rate = 8000;
        var samples = (int)(Rate * seconds);
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream, Encoding.ASCII);
        writer.Write("RIFF"u8);
        // The RIFF size counts the bytes after this field: 36 of header plus two per sample. Half
        // a second is 4000 samples, so 8036.
        writer.Write(36 + (samples * 2));
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        // The casts matter: an int would write four bytes and shift every later header field.
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(Rate);
        writer.Write(Rate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(samples * 2);
        writer.Write(new byte[samples * 2]);
        writer.Flush();
        return stream.ToArray();
    }
}
