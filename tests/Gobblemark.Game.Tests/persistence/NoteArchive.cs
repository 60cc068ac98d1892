/*
 * Keeps one string behind a fixed signature through FileArchiveBase's load, save and clear hooks;
 * a wrong signature or a set RefuseSave returns false before the string is read or written.
 */
namespace Gobblemark.Game.Tests;

/// <summary>A one-string archive whose write hook can be made to refuse.</summary>
public class NoteArchive : FileArchiveBase
{
    const int _signature = 0x0BADF00D;

    public string Note = "";
    public bool RefuseSave;

    protected override void _OnClear() => Note = "";

    protected override bool _OnLoad(BinaryReader r)
    {
        if (r.ReadInt32() != _signature)
            return false;
        Note = r.ReadString();
        return true;
    }

    protected override bool _OnSave(BinaryWriter w)
    {
        if (RefuseSave)
            return false;
        w.Write(_signature);
        w.Write(Note);
        return true;
    }
}
