/*
 * Builds and holds one skeleton figure at a time for a menu. Create resolves a costume row to a
 * skeleton path, takes the data from the caller's loader, sets the graphic up and hands it to the
 * optional camera, which then follows its focus bone. The setters act on the figure held in Spine,
 * so they do nothing until a Create has succeeded.
 */
using System.Numerics;
using Data.Master;
using Engine;
using Engine.Content;
using Engine.Skeletons;
using Orvik.AssetManagement;

namespace Common;

/// <summary>
/// A fighter's costume as an animated figure in a menu: sized from the costume, mirrored on the right, the asked
/// animation or its fallback, and replaced on each <see cref="Create"/>, letting go of the previous costume's data
/// when the costume changes.
/// </summary>
public sealed class MenuSpineObject : Component
{
    /// <summary>The figure's own scale under its parent.</summary>
    public const float FigureScale = 4f;

    [FileField] private Transform? spineParent = null;
    [FileField] private MenuSpineCamera? spineCamera = null;

    private int costumeId;
    private bool isColor2P;

    public SkeletonData? Data { get; private set; }

    public SkeletonAnimation? Spine { get; private set; }

    public void Create(IViewAssetLoader assets, int costumeId, bool isRight, string animationName, bool isColor2P, string secondAnimationName)
    {
        if (Spine is not null)
        {
            // The fields still hold the previous call's values here, so this path names the old
            // figure's data; storing the new id first would make the comparison equal and skip the
            // unload.
            if (costumeId != this.costumeId && CostumeMaster(this.costumeId) is { } previous)
            {
                assets.UnLoad(AssetPathGetting.GetBattleCharacter(this.isColor2P ? previous.Spine2P : previous.Spine));
            }
            GameObject.Destroy(Spine.GameObject);
            Spine = null;
        }
        this.costumeId = costumeId;
        this.isColor2P = isColor2P;
        // A throw here or at the skeleton lookup comes after the old figure is gone, so Spine
        // stays null.
        var costume = CostumeMaster(costumeId) ?? throw new InvalidDataException($"No costume row {costumeId}.");
        var path = AssetPathGetting.GetBattleCharacter(isColor2P ? costume.Spine2P : costume.Spine);
        Data = assets.GetSkeleton(path) ?? throw new InvalidOperationException($"The skeleton \"{path}\" is not loaded.");
        var parent = spineParent ?? Transform;
        var figure = SkeletonGraphic.Create(Data, parent, costume.SkeletonScale, Data.Name);
        figure.Transform.LocalScale = new Vector3(FigureScale);
        // The second name is not checked against the data.
        figure.AnimationName = Data.FindAnimation(animationName) is not null ? animationName : secondAnimationName;
        figure.Loop = true;
        figure.Initialize(overwrite: true);
        var skeleton = figure.Skeleton!;
        if (isRight)
        {
            skeleton.ScaleX = -1f;
        }
        figure.Update(0f);
        // The skin is named for the opposite side: a figure on the right gets "Left", and a
        // skeleton lacking that skin keeps its current one.
        var skin = isRight ? "Left" : "Right";
        if (skeleton.HasSkin(skin))
        {
            skeleton.SetSkin(skin);
        }
        Spine = figure;
        spineCamera?.SetFocusBone(figure);
        figure.Transform.LocalPosition = Vector3.Zero;
    }

    public void SetPosition(Vector3 position) => Spine?.Transform.LocalPosition = position;

    /// <summary>
    /// Replaces the scale Create set instead of multiplying it: 2 gives 2, not 8, and the next
    /// Create starts at 4 again.
    /// </summary>
    public void SetScale(Vector3 scale) => Spine?.Transform.LocalScale = scale;

    public void SetLayer(int layer) => Spine?.GameObject.Layer = layer;

    protected override void OnDestroy()
    {
        Spine = null;
        Data = null;
    }

    private static CharacterCostumeMaster? CostumeMaster(int id) => CharacterCostumeMaster.Manager.Get(id);
}
