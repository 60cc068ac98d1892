namespace Gobblemark.Game;

public static class UtilShuffler
{
    /// <summary>startIndex, startIndex + 1, … (elementCount values) after <see cref="ShuffleList{T}"/>.</summary>
    public static List<int> GetShuffledListInt(int startIndex, int elementCount, int shuffleCount)
    {
        var list = new List<int>(elementCount);
        for (int i = 0; i < elementCount; i++)
            list.Add(startIndex + i);
        ShuffleList(list, shuffleCount);
        return list;
    }

    /// <summary>
    /// Makes <paramref name="shuffleCount"/> random swaps rather than a uniform permutation, so the
    /// caller decides how thoroughly the order is mixed.
    /// </summary>
    public static void ShuffleList<T>(IList<T> list, int shuffleCount)
    {
        int count = list.Count;
        if (count <= 1)
            return;
        RandomGenerator random = RandomGenerator.Instance;
        for (int n = 0; n < shuffleCount; n++)
        {
            int i = random.GetRange(0, count);
            int j = random.GetRange(0, count);
            if (i != j)
                (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
