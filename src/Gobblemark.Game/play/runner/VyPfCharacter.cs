using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>A standing figure: holds one avatar from the pool on its pivot and swaps it for another kind on request.</summary>
public class VyPfCharacter : Behaviour
{
    public Transform? _pivot;
    VyPfAvataBase? _avata;
    VyLevelMapBase? _level;
    public Action? OnChracterClicked;

    public VyPfAvataBase? CharacterAvata => _avata;

    public VyLevelMapBase? Level => _level;

    public void SetAvataType(DescriptorElement.VyAvataType avataType)
    {
        DestroyCharacter();
        _avata = Managers.Instance!.ObjectPool.PopupAvata(avataType, _pivot != null ? _pivot : transform);
        if (_avata == null) return;
        AfxGlobal.ResetLocalTransform(_avata.transform);
    }

    public void DestroyCharacter()
    {
        if (_avata == null) return;
        _avata.Cleanup();
        Managers.Instance!.ObjectPool.ReturnAvata(_avata);
        _avata = null;
    }

    public void SetInitialPraram(VyLevelMapBase level) => _level = level;
}
