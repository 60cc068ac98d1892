namespace Gobblemark.Game;

/// <summary>The tap hint: a hand over a control, animated while it is started.</summary>
public class VyPfUITutorialTap : TutorialBase
{
    public VyUISpriteAnimation? _spriteAnimation;

    public override void StartTutorial()
    {
        if (Define.DebugIgnoreTutorial || _started) return;
        _SetStarted(true);
        ShowTutorial(true);
        _spriteAnimation?.StartAnimation();
    }

    public override void StopTutorial()
    {
        if (Define.DebugIgnoreTutorial) return;
        _SetStarted(false);
        ShowTutorial(false);
        _spriteAnimation?.StopAnimation();
    }
}
