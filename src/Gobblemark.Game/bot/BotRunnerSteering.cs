using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// How the bot runs a runner level, looking down the road as a player would: it heads for the
/// better gate of the next pair (the one that leaves the bigger crowd, or the good item gate),
/// otherwise for what lies on the road to pick up, and swerves round blocks unless shielded. It
/// steers by dragging its finger sideways, a little every frame, as the swipe lever wants.
/// </summary>
public sealed class BotRunnerSteering
{
    const float GateLookAhead = 32f;
    const float PickupLookAhead = 18f;
    const float BlockLookAhead = 14f;
    const float BlockMargin = 0.5f;
    const float MaxDragPerFrame = 36f;

    VyLevelMapBase? _level;
    VyTaskRunnerCrowd? _task;
    VyPfObstacleStatic[] _blocks = Array.Empty<VyPfObstacleStatic>();
    // Where each block stood a frame ago: a sliding block is met where it will be, not where it is.
    readonly Dictionary<VyPfObstacleStatic, float> _lastX = new();
    // Where each block will be when the crowd meets it; refilled every frame, kept to spare an allocation per frame.
    readonly Dictionary<VyPfObstacleStatic, float> _predicted = new();

    /// <summary>The run under way on the installed level, or null when there is none to steer.</summary>
    public VyTaskRunnerCrowd? Task(VyLevelMapBase? level)
    {
        if (level != _level)
        {
            _level = level;
            _task = level?.GetComponentInChildren<VyTaskRunnerCrowd>();
            _blocks = level?.GetComponentsInChildren<VyPfObstacleStatic>().ToArray() ?? Array.Empty<VyPfObstacleStatic>();
            _lastX.Clear();
        }
        var runner = _task?.Runner;
        return _task != null && _task.IsTaskStarted && runner != null && !runner.IsArrivedAtFinishLine() && runner.RunnerLife > 0f ? _task : null;
    }

    /// <summary>How far to move the finger sideways this frame, in screen pixels.</summary>
    public float DragFor(VyTaskRunnerCrowd task)
    {
        var runner = task.Runner;
        var range = runner._horizontalRange;
        var width = range.Y - range.X;
        if (width <= 0.01f) return 0f;
        var here = runner.Position;
        var target = _Avoid(task, here, _Goal(task, here), range);
        var lever = 2f * (here.X - range.X) / width - 1f;
        var wanted = Math.Clamp(2f * (target - range.X) / width - 1f, -1f, 1f);
        var handler = task.GetComponent<VyInputHandlerSwipeLeftRight>();
        var pixelsPerLever = (handler != null ? handler._maxSwipeRatio : 0.5f) * Screen.width / Math.Max(0.1f, handler?.SensitivenessX ?? 1f);
        return Math.Clamp((wanted - lever) * pixelsPerLever, -MaxDragPerFrame, MaxDragPerFrame);
    }

    float _Goal(VyTaskRunnerCrowd task, Vector3 here)
    {
        var count = task.CrowdCount;
        VyPfObstacleMultiplierSet? nextGates = null;
        foreach (var set in task._gateSets ?? Array.Empty<VyPfObstacleMultiplierSet>())
            if (set != null && !set.IsTriggered && _Ahead(set.Position.Z, here, GateLookAhead) && (nextGates == null || set.Position.Z < nextGates.Position.Z)) nextGates = set;
        VyPfObstacleItemTypeSet? nextItems = null;
        foreach (var set in task._itemGateSets ?? Array.Empty<VyPfObstacleItemTypeSet>())
            if (set != null && !set.IsTriggered && _Ahead(set.Position.Z, here, GateLookAhead) && (nextItems == null || set.Position.Z < nextItems.Position.Z)) nextItems = set;
        if (nextItems != null && (nextGates == null || nextItems.Position.Z < nextGates.Position.Z)) return nextItems.ItemTypeGood.Position.X;
        if (nextGates != null)
        {
            var good = nextGates.MultiplierGood;
            var bad = nextGates.MultiplierBad;
            return good.CalculateMultiplierResult(count) >= bad.CalculateMultiplierResult(count) ? good.Position.X : bad.Position.X;
        }
        Vector3? pickup = null;
        foreach (var p in _Pickups(task))
            if (_Ahead(p.Z, here, PickupLookAhead) && (pickup == null || p.Z < pickup.Value.Z)) pickup = p;
        return pickup?.X ?? (task._road?.PointAt(here.Z).X ?? here.X);
    }

    static IEnumerable<Vector3> _Pickups(VyTaskRunnerCrowd task)
    {
        foreach (var m in task._moneys ?? Array.Empty<VyPfObstacleMoney>())
            if (m != null && m.IsVisible()) yield return m.Position;
        foreach (var i in task._items ?? Array.Empty<VyPfObstacleItemBase>())
            if (i != null && i.IsVisible()) yield return i.Position;
        foreach (var p in task._pickables ?? Array.Empty<PfPickableBase>())
            if (p != null && p.IsVisible()) yield return p.Position;
    }

    /// <summary>Moves the aim off every block ahead that the crowd, at its width, would brush.</summary>
    float _Avoid(VyTaskRunnerCrowd task, Vector3 here, float target, Vector2 range)
    {
        var speed = Math.Max(1f, task.Runner.SpeedCurrent);
        var dt = Math.Max(Time.deltaTime, 1e-4f);
        var predicted = _predicted;
        predicted.Clear();
        foreach (var block in _blocks)
        {
            if (block == null) continue;
            var x = block.Position.X;
            var velocity = _lastX.TryGetValue(block, out var last) ? (x - last) / dt : 0f;
            _lastX[block] = x;
            predicted[block] = x + velocity * Math.Max(0f, block.Position.Z - here.Z) / speed;
        }
        if (task.IsShielded) return target;
        var reach = task.CrowdRadius + BlockMargin;
        for (var pass = 0; pass < 3; pass++)
        {
            var moved = false;
            foreach (var block in _blocks)
            {
                if (block == null || !block.gameObject.activeInHierarchy || !_Ahead(block.Position.Z, here, BlockLookAhead)) continue;
                var half = _HalfWidth(block) + reach;
                var x = predicted[block];
                if (target <= x - half || target >= x + half) continue;
                var left = x - half;
                var right = x + half;
                var leftOk = left >= range.X;
                var rightOk = right <= range.Y;
                target = leftOk && (!rightOk || target - left < right - target) ? left : rightOk ? right : (x - range.X > range.Y - x ? range.X : range.Y);
                moved = true;
            }
            if (!moved) break;
        }
        return target;
    }

    static float _HalfWidth(VyPfObstacleStatic block)
    {
        var box = block.GetComponent<BoxCollider>();
        return box != null ? box.size.X * block.transform.lossyScale.X * 0.5f : 1f;
    }

    static bool _Ahead(float z, Vector3 here, float within) => z > here.Z - 0.5f && z < here.Z + within;
}
