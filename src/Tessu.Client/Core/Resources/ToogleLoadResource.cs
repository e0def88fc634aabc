namespace Tessu.Core;

/// <summary>Developer switches that stop avatars from loading or clearing their textures.</summary>
public static class ToogleLoadResource
{
    public static bool IsDisableLoadEquipment { get; set; }

    public static bool IsDisableLoadAppearance { get; set; }

    public static void SetToogleLoadEquipment(bool enable) => IsDisableLoadEquipment = !enable;

    public static void SetToogleLoadAppearance(bool enable) => IsDisableLoadAppearance = !enable;
}
