/*
 * Compares the Japanese error texts that players see, from a numeric code through
 * ErrorCode.GetErrorMessage and from an exception through BootScene.FatalMessage. These are plain
 * string lookups, so the class starts no host.
 */
using Boot;
using Common.Data;
using Orvik.WebAPI;

namespace Game.Tests.CommonUI;

public sealed class ErrorMessageTests
{
    private const string Generic = "エラーが発生しました。\nタイトルへ戻ります";

    /// <summary>
    /// The codes 100406 and 100410 on either side of the three follow-list codes fall back to the
    /// generic text, which pins the edges of that group.
    /// </summary>
    [Theory]
    [InlineData(100012, "使用できない単語が使われています\n名前を変更してください")]
    [InlineData(100019, "このユーザーIDは他の端末へ引き継ぎ済みですので、\nプレイすることができません。\n新規にゲームを開始する場合、一度アプリケーションを\n削除し、再度インストールをお願いします。")]
    [InlineData(100407, "自分のフォローリストがいっぱいです")]
    [InlineData(100408, "相手のフォローリストが一杯です")]
    [InlineData(100409, "相手のフォロワーリストが一杯です")]
    [InlineData(100406, Generic)]
    [InlineData(100410, Generic)]
    [InlineData(101120, Generic)]
    [InlineData(-1, Generic)]
    [InlineData(0, Generic)]
    [InlineData(100002, Generic)]
    public void Each_code_gets_its_own_text_or_the_generic_one_through_both_overloads(int code, string message)
    {
        Assert.Equal(message, ErrorCode.GetErrorMessage(code));
        // C# lets any int be cast to an enum, so values such as -1 also reach this overload and
        // must get the generic text.
        Assert.Equal(message, ErrorCode.GetErrorMessage((ErrorCodeType)code));
    }

    [Fact]
    public void The_generic_message_ends_without_a_full_stop_unlike_the_talk_load_error()
    {
        Assert.False(ErrorCode.GenericMessage.EndsWith('。'));
        Assert.EndsWith("。", Common.DialogOpenHelper.EventTalkLoadErrorMessage);
    }

    /// <summary>
    /// A version update gets its own text although its code is 0, and ErrorAction with 100407 gets
    /// that code's text. An exception that is not a WebAPIException gets the generic one, and its
    /// own message is not shown.
    /// </summary>
    public static TheoryData<Exception, string> FatalErrors() => new()
    {
        { new WebAPIException(WebAPIExceptionType.AppVersionUpdate, 0), "アプリケーションのバージョンアップがありました。\nタイトル画面に戻ります。" },
        { new WebAPIException(WebAPIExceptionType.ServerVersionUpdate, 0), "データの更新がありました。\nタイトル画面に戻ります。" },
        { new WebAPIException(WebAPIExceptionType.ErrorAction, 100407), "自分のフォローリストがいっぱいです" },
        { new WebAPIException(WebAPIExceptionType.InvalidResult, 5), Generic },
        { new InvalidOperationException("anything"), Generic },
    };

    [Theory]
    [MemberData(nameof(FatalErrors))]
    public void The_fatal_error_dialog_names_version_updates_and_server_codes(Exception exception, string message) =>
        Assert.Equal(message, BootScene.FatalMessage(exception));
}
