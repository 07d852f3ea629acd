/*
 * Sends the common request with no fields of its own and takes back treasure-box slots in their
 * short shape.
 */
namespace WebAPI;

/// <summary>Grants the tutorial's treasure box. No screen sends it.</summary>
public sealed class TutorialAddTreasureBox : Orvik.WebAPI.WebAPI<TutorialAddTreasureBox.RequestParams, TutorialAddTreasureBox.ResponseParams>
{
    public override string Path => "treasure/tutorial_add_treasure_box.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest;

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        /// <summary>
        /// Entries keep the order they were added in.
        /// </summary>
        public OrderedDictionary<string, TreasureBoxSlotItem>? treasure_box_slot { get; set; }
    }
}
