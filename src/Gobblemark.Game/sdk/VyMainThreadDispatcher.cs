using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>Runs actions queued by outside SDK callbacks on the game's frame loop, once per frame.</summary>
public class VyMainThreadDispatcher : Behaviour
{
    readonly Queue<Action> _queue = new();

    public void Enqueue(Action action)
    {
        lock (_queue) _queue.Enqueue(action);
    }

    protected override void Update()
    {
        while (true)
        {
            Action next;
            lock (_queue)
            {
                if (_queue.Count == 0) return;
                next = _queue.Dequeue();
            }
            next();
        }
    }
}
