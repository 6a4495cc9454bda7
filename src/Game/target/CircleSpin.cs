namespace Tarnik;

/// <summary>Stand-in until its screen or system is built.</summary>
public partial class CircleSpin : Behaviour
{
    public void RotateStop() { }

    public CircleRun clsCircleRun = null!;
    public void PlayExplode() { }
    public void InitMe(int cbossid, Sprite? bossimg, Color[] keycs, int stage, string s, float drate) { }
    public void OnCircleAniReady() { }
    public void AddCrack(Vector3 pos, Quaternion rot, bool last) { }
    public void AddExplosion(Vector3 pos, bool last) { }
    public void InitMeByTestLvScript(string s) { }
}
