using Zanthorel.Engine;

public sealed partial class BlueSkyGameManager
{
    /// <summary>One cloud of a round: its object, the place it stands on, whether it is right, and whether it still counts.</summary>
    public sealed class Option(Node cloudObject, int index, bool active)
    {
        public Node cloudObject = cloudObject;

        public int index = index;

        public bool isAnswer;

        public bool active = active;
    }

    /// <summary>Takes away last round's clouds and puts <c>optionsCount</c> new ones on different places.</summary>
    internal void BuildClouds()
    {
        foreach (var option in options)
        {
            World.Destroy(option.cloudObject);
        }

        options.Clear();
        var pool = Enumerable.Range(0, cloudPlaceHolders.Length).ToList();
        for (var i = 0; i < optionsCount; i++)
        {
            var index = pool[Dice.Range(0, pool.Count)];
            var cloud = cloudPrefab.Instantiate(null, cloudPlaceHolders[index].Position);
            cloud.GetComponent<CloudManager>()!.setIndex(index);
            options.Add(new Option(cloud, index, active: true));
            pool.Remove(index);
        }
    }

    /// <summary>
    /// Shows the word to find on the sign and in the first cloud, and other words in the rest. A list with
    /// no other word leaves the first cloud alone in the sky rather than waiting for a word it cannot have.
    /// </summary>
    internal void FillClouds(DatabaseBuilder words)
    {
        var reference = words.GetRandomRow();
        reftext.Text = reference;
        var others = words.Without([reference]);
        if (others.Count == 0 && options.Count > 1)
        {
            Log.Warning($"The word list has no word but \"{reference}\"; the round has one cloud.");
            foreach (var extra in options.Skip(1))
            {
                World.Destroy(extra.cloudObject);
            }

            options.RemoveRange(1, options.Count - 1);
        }

        for (var i = 0; i < options.Count; i++)
        {
            var option = options[i];
            option.isAnswer = i == 0;
            WordOf(option)!.Text = option.isAnswer ? reference : others.GetRandomRow();
        }

        playable = true;
    }
}
