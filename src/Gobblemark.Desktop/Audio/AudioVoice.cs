namespace Gobblemark.Desktop;

/// <summary>The mixer's own read position in one playing source's clip.</summary>
internal sealed class AudioVoice
{
    /// <summary>Sample position in the clip.</summary>
    public double cursor;

    /// <summary>False once the clip ran out in the mixer, before the source noticed.</summary>
    public bool sounding = true;

    /// <summary>The source's start that this voice plays.</summary>
    public int plays;

    /// <summary>The mix in which the source was last seen playing.</summary>
    public int seen;
}
