namespace Tarnik;

/// <summary>A knife look the pool can make: the knife id it draws and the template that builds a knife of it.</summary>
public sealed class PreKnife(int nID, Template preKnife)
{
    public int nID = nID;
    public Template preKnife = preKnife;
}
