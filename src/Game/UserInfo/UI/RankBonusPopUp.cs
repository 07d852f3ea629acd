/*
 * Lists the bonuses of the ranks still ahead of the player: Initialize builds the rows and wires
 * the close button, after which Open and that button show and hide the finished list. Initialize
 * must run once, since a second call would append the same rows again.
 */
using Common;
using Data;
using Engine;
using Engine.Content;
using Engine.UI;
using Sound.Data;

namespace UserInfo.UI;

/// <summary>The pop-up list of what each rank above the player's adds, one row per rank up to the highest, built once.</summary>
public sealed class RankBonusPopUp : Component
{
    [FileField] private Transform parent = null!;
    [FileField] private RankBonusPrefab prefab = null!;
    [FileField] private Button closeButton = null!;

    private readonly List<RankBonusPrefab> rows = [];

    public IReadOnlyList<RankBonusPrefab> Rows => rows;

    public Button? CloseButton => closeButton;

    public void Initialize()
    {
        CreateBanner();
        closeButton.OnClick.AddListener(() =>
        {
            UISound.Play(SoundIDWork.SEPopupDelete);
            GameObject.SetActive(false);
        });
    }

    public void CreateBanner()
    {
        var level = PlayerData.Manager.Get()?.Level ?? 1;
        var cap = RankThresholds.Cap;
        // At level 3 with a cap of 5 this makes two rows, for ranks 4 and 5; at or above the cap
        // it makes none.
        for (var i = 0; i < cap - level; i++)
        {
            var row = GameObject.Instantiate(prefab, parent);
            row.GameObject.SetActive(true);
            row.Initialize(level + i + 1);
            rows.Add(row);
        }
    }

    public void Open()
    {
        GameObject.SetActive(true);
        if (CommonModule.Exists)
        {
            CommonModule.BackKey.Bind(closeButton);
        }
    }
}
