/// <summary>Orders exercises by ability and, within one ability, by exercise number.</summary>
public sealed class GameNameComparer : IComparer<Game>
{
    public static readonly GameNameComparer Instance = new();

    public int Compare(Game? x, Game? y)
    {
        if (x is null || y is null)
        {
            return (x is null).CompareTo(y is null);
        }

        var byAbility = x.cognitiveAbility.CompareTo(y.cognitiveAbility);
        return byAbility != 0 ? byAbility : x.exerciseNumber.CompareTo(y.exerciseNumber);
    }
}
