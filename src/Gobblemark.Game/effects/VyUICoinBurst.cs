using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>What the two canvas coin bursts share: their coins, the launch order and the launch rhythm.</summary>
public static class VyUICoinBurst
{
    public const float LaunchSpacing = 0.02f;
    public const float PopDuration = 0.2f;
    public const float MoveDelay = 0.35f;
    public const float MoveDuration = 0.5f;
    public const float HideAfterArrival = 0.1f;
    public const float RiseDistance = 300f;
    const int _shuffleSwaps = 5;

    /// <summary>Every image below <paramref name="root"/> at any depth, children before their parent.</summary>
    public static void CollectImages(Transform root, List<Image> images)
    {
        foreach (var child in root.Children)
        {
            CollectImages(child, images);
            var image = child.gameObject.GetComponent<Image>();
            if (image != null) images.Add(image);
        }
    }

    /// <summary>0, 1, …, n − 1 with a few random swaps: mostly in order, a few coins out of place.</summary>
    public static int[] LaunchOrder(int n)
    {
        var order = new int[n];
        for (int i = 0; i < n; i++) order[i] = i;
        var random = RandomGenerator.Instance;
        for (int i = 0; i < _shuffleSwaps; i++)
        {
            int a = random.GetRange(0, n), b = random.GetRange(0, n);
            (order[a], order[b]) = (order[b], order[a]);
        }
        return order;
    }

    /// <summary>Launches the coins in order, one every <see cref="LaunchSpacing"/> seconds, then waits until the last has arrived.</summary>
    public static IEnumerator CoroutineLaunch(int[] order, Action<int> launch)
    {
        foreach (int i in order)
        {
            launch(i);
            yield return new WaitForSeconds(LaunchSpacing);
        }
        yield return new WaitForSeconds(MoveDelay + MoveDuration);
    }

    /// <summary>A coin pops up where it starts, flies to the target after a pause, and hides a moment after it lands.</summary>
    public static void Launch(Image coin, Vector3 from, Vector3 to)
    {
        var t = coin.transform;
        coin.gameObject.SetActive(true);
        t.DOScale(Vector3.One, PopDuration).From(Vector3.Zero);
        t.DOMove(to, MoveDuration).From(from).SetDelay(MoveDelay).OnComplete(() =>
            Tweens.Sequence().AppendInterval(HideAfterArrival).AppendCallback(() => coin.gameObject.SetActive(false)).SetTarget(t));
    }

    /// <summary>The amount label rises and fades out over <paramref name="duration"/>.</summary>
    public static void RiseLabel(Text label, string text, Vector3 from, float duration)
    {
        label.gameObject.SetActive(true);
        label.text = text;
        label.transform.DOMove(from + new Vector3(0f, RiseDistance, 0f), duration).From(from);
        label.DOFade(0f, duration).From(1f);
    }

    public static void StopAndHide(List<Image> coins)
    {
        foreach (var coin in coins)
        {
            coin.transform.DOKill();
            coin.gameObject.SetActive(false);
        }
    }
}
