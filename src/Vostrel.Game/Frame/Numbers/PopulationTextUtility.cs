namespace Vostrel.Game.Frame.Numbers;

/// <summary>Population as the player reads it. One unit of population stands for a hundred people.</summary>
public static class PopulationTextUtility
{
    /// <summary>29 reads "2900" and 30 reads "3.0k".</summary>
    public static string F(int population) => population < 30 ? $"{population * 100}" : $"{population / 10f:n1}k";
}
