using Quorvale.Platform;

namespace Quorvale.Game.Art;

/// <summary>
/// The part meshes of one four-legged build, made once and shared by every copy of it: the heroes'
/// kits and the wild creatures' kits hold one each. Shared meshes are not to be edited.
/// </summary>
internal sealed class HeroPartSet
{
    public required HeroBuild Build;
    public required Mesh Body, Head, Snout, Jaw, Eyes, Ear, TailRoot, TailEnd, FrontLeg, HindLeg, LowerLeg, Footprint;

    public static HeroPartSet Make(HeroBuild h) => new()
    {
        Build = h,
        Body = HeroPartMeshes.Body(h),
        Head = HeroPartMeshes.Head(h),
        Snout = HeroPartMeshes.Snout(h),
        Jaw = HeroPartMeshes.Jaw(h),
        Eyes = HeroPartMeshes.Eyes(h),
        Ear = HeroPartMeshes.Ear(h),
        TailRoot = HeroPartMeshes.TailRoot(h),
        TailEnd = HeroPartMeshes.TailEnd(h),
        FrontLeg = HeroPartMeshes.UpperLeg(h, hind: false),
        HindLeg = HeroPartMeshes.UpperLeg(h, hind: true),
        LowerLeg = HeroPartMeshes.LowerLeg(h),
        Footprint = HeroPartMeshes.Footprint(h),
    };
}
