namespace Tarnik;

/// <summary>The five stage nodes of a block: the passed ones in their colour, the rest white.</summary>
public class StageProgress : Behaviour
{
    public List<Image> stageNodes = new();
    public Color colorPass = Color.White;

    /// <summary>Colours the first <paramref name="n"/> nodes as passed.</summary>
    public void SetVal(int n)
    {
        for (int i = 0; i < stageNodes.Count; i++)
            stageNodes[i].color = i < n ? colorPass : Color.White;
    }
}
