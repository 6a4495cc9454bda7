namespace Tarnik;

/// <summary>An apple knife with its info in both languages; a plain record the shop keeps but does not build.</summary>
public sealed class CShopTomato
{
    public int nKnifeID;
    public Sprite? sptKnife;
    public string sEnComment = "";
    public string sCnComment = "";
    public int nNeedTomato;
}
