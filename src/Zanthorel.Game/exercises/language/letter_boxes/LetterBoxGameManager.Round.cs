using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;

public sealed partial class LetterBoxGameManager
{
    /// <summary>Clears last round's boxes and stands <c>optionsCount</c> new ones on places of their own.</summary>
    public void createRandomOptions()
    {
        foreach (var old in options)
        {
            World.Destroy(old.boxObject);
        }

        options.Clear();
        var free = Enumerable.Range(0, boxPlaceHolders.Length).ToList();
        var count = Math.Min(optionsCount, free.Count);
        if (count < optionsCount)
        {
            Log.Error($"The yard has {free.Count} places for {optionsCount} boxes.");
        }

        for (var i = 0; i < count; i++)
        {
            var index = free[Dice.Range(0, free.Count)];
            var box = boxPrefab.Instantiate(null, boxPlaceHolders[index].Position);
            var manager = box.GetComponent<LetterBox.BoxManager>()!;
            manager.setIndex(index);
            manager.setInitialTransform(boxPlaceHolders[index]);
            options.Add(new Option(box, index));
            free.Remove(index);
        }
    }

    /// <summary>Plays the sound of a group and gives the boxes their letters: some of the group first, letters from outside it after.</summary>
    public void populateOptions()
    {
        var group = Dice.Range(0, homophonicWords.Length);
        if (group < sounds.Length && sounds[group] is { } sound)
        {
            Sound.PlayAt(sound, Camera.Main?.Node.Position ?? default, group: AudioGroup.Speech);
        }

        var letters = SameSound.Letters(homophonicWords[group], options.Count);
        SetRightAnsInOptions(letters.Right);
        for (var i = 0; i < options.Count; i++)
        {
            options[i].isAnswer = i < letters.Right;
            LetterOf(options[i]).Text = letters.Texts[i];
        }
    }
}
