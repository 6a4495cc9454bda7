namespace Tarnik;

/// <summary>Owner of the new-knife pop-up: shows it and runs the caller's continuation when it closes.</summary>
public sealed class WeaponGetManager : Behaviour
{
    public WeaponUnlock clsWeaponUnlock = null!;
    public Action? actCallBack;

    public void AddNewWeaponGet(int knifeid, Action cb)
    {
        actCallBack = cb;
        clsWeaponUnlock.ShowWeapon(knifeid);
        if (!clsWeaponUnlock.gameObject.activeSelf)
            clsWeaponUnlock.gameObject.SetActive(true);
    }

    public void OnWeaponUnlockClick()
    {
        clsWeaponUnlock.HideMe();
        actCallBack?.Invoke();
    }
}
