/// <summary>The colours of the world's trucks, stored by value; it indexes every array of truck pictures.</summary>
public enum TruckColor
{
    PINK = 0,
    GREEN = 1,
    RED = 2,
}
