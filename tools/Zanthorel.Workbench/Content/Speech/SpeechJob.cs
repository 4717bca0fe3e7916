using System.Text;
using Zanthorel.Workbench.Content.Audio;
using Zanthorel.Workbench.Content.Terms;
using Zanthorel.Workbench.Content.Tools;

namespace Zanthorel.Workbench.Content.Speech;

/// <summary>One term spoken in one language, to audio/speech/LANGUAGE/KEY.ogg unless it is given a file of its own.</summary>
internal sealed class SpeechJob(Term term, string language, SpeechVoice voice, string? output = null) : RenderJob
{
    /// <summary>
    /// Cuts rumble, evens out the voice's sharpest peaks (so a line reaches the common level without
    /// clipping), and trims its silence to a short, even lead-in and tail.
    /// </summary>
    private static readonly string[] Tidy =
    [
        "highpass", "70",
        "compand", "0.003,0.1", "6:-70,-70,-20,-20,0,-10", "0", "-90", "0.003",
        "silence", "1", "0.02", "-48d", "reverse", "silence", "1", "0.02", "-48d", "reverse",
        "pad", "0.04", "0.12",
    ];

    private readonly string words = term.Spoken[language];

    public override ContentKind Kind => ContentKind.Speech;

    public override string Output => output ?? $"audio/speech/{language}/{term.Key}.ogg";

    public override string InputHash => RenderManifest.Hash("speech 1", voice.Id, string.Join(' ', Tidy), ClipLevel.Speech.ToString(), words);

    public override IReadOnlyList<string> Packages => [.. voice.Packages, DebianPackages.Sox, DebianPackages.SoxFormats];

    public override RenderJob? Fallback =>
        SpeechVoice.FallbackFor(language) is { } fallback ? new SpeechJob(term, language, fallback, output) : null;

    public override string Describe => $"speech in \"{language}\" uses {voice.Id}";

    public static IEnumerable<SpeechJob> For(IEnumerable<Term> terms) =>
        terms.SelectMany(term => term.Spoken.Keys.Select(language => new SpeechJob(term, language, SpeechVoice.For(language))));

    public override ClipReport Render(string outputPath, string workFolder)
    {
        var text = Path.Combine(workFolder, "words.txt");
        var raw = Path.Combine(workFolder, "spoken.wav");
        File.WriteAllText(text, words + "\n", new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
        voice.Speak(text, raw);
        var samples = Samples.Read(raw, ClipLevel.Speech.Rate, Tidy);
        return ClipFinisher.Finish(samples, ClipLevel.Speech, outputPath, workFolder);
    }
}
