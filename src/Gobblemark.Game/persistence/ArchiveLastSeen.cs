namespace Gobblemark.Game;

/// <summary>
/// When the game was last seen running, and the earnings while away that wait to be collected
/// ("abdata_seen"). A file of its own, so the other save files keep their layouts. The waiting
/// earnings are kept here until they are collected: a restart before that shows them again, once.
/// </summary>
public class ArchiveLastSeen : FileArchiveBase
{
    const int _signature = 0x5EE17A57;
    const int _version = 1;

    /// <summary>UTC ticks of the last moment seen running; 0 when never.</summary>
    public long LastSeenUtcTicks { get; set; }

    /// <summary>Money earned while away and not collected yet.</summary>
    public float PendingMoney { get; set; }

    /// <summary>The time away that earned it, in seconds (what the welcome-back window tells).</summary>
    public float PendingSeconds { get; set; }

    public bool HasBeenSeen => LastSeenUtcTicks > 0;

    protected override void _OnClear()
    {
        LastSeenUtcTicks = 0;
        PendingMoney = 0f;
        PendingSeconds = 0f;
    }

    /// <summary>Only what the game itself writes is accepted: a time in the calendar, amounts that are finite and not negative.</summary>
    protected override bool _OnLoad(BinaryReader r)
    {
        if (r.ReadInt32() != _signature || r.ReadInt32() != _version)
            return false;
        long ticks = r.ReadInt64();
        float money = r.ReadSingle(), seconds = r.ReadSingle();
        if (ticks < 0 || ticks > DateTime.MaxValue.Ticks)
            Reject($"its time {ticks} is not a time in the calendar");
        if (!float.IsFinite(money) || money < 0f || !float.IsFinite(seconds) || seconds < 0f)
            Reject(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"its earnings {money} over {seconds} s are not finite amounts of at least 0"));
        LastSeenUtcTicks = ticks;
        PendingMoney = money;
        PendingSeconds = seconds;
        return true;
    }

    protected override bool _OnSave(BinaryWriter w)
    {
        w.Write(_signature);
        w.Write(_version);
        w.Write(LastSeenUtcTicks);
        w.Write(PendingMoney);
        w.Write(PendingSeconds);
        return true;
    }
}
