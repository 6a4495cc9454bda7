namespace Tarnik;

/// <summary>
/// A knife look the pool can make: the knife id it draws, the template that builds a knife of it, and what a pooled knife
/// of another look takes on to become one of this look (name, picture, blade and handle outlines).
/// </summary>
public sealed class PreKnife(int nID, Template preKnife)
{
    public int nID = nID;
    public Template preKnife = preKnife;
    public string strName = "Knife_" + nID;
    public Sprite? sptKnife;
    public Vector2[] arrBlade = [];
    public Vector2[] arrHandle = [];
}
