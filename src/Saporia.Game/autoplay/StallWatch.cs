namespace Saporia.Game.Autoplay;

/// <summary>Notices play that pays nothing: no rise of the balance and no table served for a stretch of time.</summary>
public sealed class StallWatch(float seconds)
{
    private float since = float.NaN;
    private int lastBalance, lastServed;

    /// <summary>Call now and then; true once nothing paid for the whole stretch (and the stretch starts again).</summary>
    public bool Check(int balance, int tablesServed, float now)
    {
        var progress = balance > lastBalance || tablesServed > lastServed;
        lastBalance = balance;
        lastServed = tablesServed;
        if (float.IsNaN(since) || progress || now < since)
        {
            since = now;
            return false;
        }
        if (now - since < seconds) return false;
        since = now;
        return true;
    }
}
