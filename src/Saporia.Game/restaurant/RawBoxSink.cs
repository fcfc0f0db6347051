using Saporia.Engine.Core;
using Saporia.Game.Core;

namespace Saporia.Game.Restaurant;

/// <summary>Takes raw boxes and, until cookers exist, uses one up every <see cref="consumeInterval"/> so it never stays full.</summary>
public sealed class RawBoxSink : Component
{
    public Stack stack = null!;
    public float consumeInterval = 1f;
    /// <summary>Boxes dropped in so far.</summary>
    public int received;

    private int lastCount;
    private float timer;

    protected override void Update()
    {
        if (stack.Count > lastCount) received += stack.Count - lastCount;
        timer -= Time.deltaTime;
        if (timer <= 0f && stack.Count > 0)
        {
            timer = consumeInterval;
            var box = stack.RemoveTopItem();
            if (box != null) World.Destroy(box.gameObject);
        }
        lastCount = stack.Count;
    }
}
