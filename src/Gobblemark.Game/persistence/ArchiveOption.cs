namespace Gobblemark.Game;

/// <summary>The player's settings: sound, vibration, the hand trail, and when the game was first installed ("abdata1").</summary>
public class ArchiveOption : FileArchiveBase
{
    const int _signature = 0x1DC53F3E;
    const int _version = 1;

    bool _sfx = true;
    bool _vibration = true;
    DateTime _firstInstallationDate = DateTime.UtcNow;
    bool _showHandTrailOnPlaying = false;
    // Unlike the other archives this one reads its reserved fields back and writes them out as held.
    readonly int[] _reserved = new int[5];

    public bool Sfx
    {
        get => _sfx;
        set => _sfx = value;
    }

    public bool Vibration
    {
        get => _vibration;
        set => _vibration = value;
    }

    public bool ShowHandTrailOnPlaying
    {
        get => _showHandTrailOnPlaying;
        set => _showHandTrailOnPlaying = value;
    }

    protected override void _OnClear()
    {
        _sfx = true;
        _vibration = true;
    }

    protected override bool _OnLoad(BinaryReader r)
    {
        if (r.ReadInt32() != _signature || r.ReadInt32() != _version)
            return false;
        _sfx = r.ReadBoolean();
        _vibration = r.ReadBoolean();
        _firstInstallationDate = DateTime.FromBinary(r.ReadInt64());
        _showHandTrailOnPlaying = r.ReadBoolean();
        for (var i = 0; i < _reserved.Length; i++)
            _reserved[i] = r.ReadInt32();
        return true;
    }

    protected override bool _OnSave(BinaryWriter w)
    {
        w.Write(_signature);
        w.Write(_version);
        w.Write(_sfx);
        w.Write(_vibration);
        w.Write(_firstInstallationDate.ToBinary());
        w.Write(_showHandTrailOnPlaying);
        foreach (var value in _reserved)
            w.Write(value);
        return true;
    }
}
