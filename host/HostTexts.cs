/*
 * Holds the host's own interface texts in five languages and picks the one to show. A caller gets
 * a HostLanguage, either from SystemLanguage, which passes the platform's language code through
 * FromCode, or from FromCode directly, and hands it to Get with a HostText key. Get finds the
 * key's row in a fixed table and uses the language's numeric value as the column, so the order of
 * HostLanguage and the order of the strings in each row must stay the same. Nothing is cached
 * between calls: SystemLanguage asks the platform each time, and the table is filled once, when
 * the class is initialised.
 */
namespace HostLayer;

/// <summary>The stand-in's own texts: what a host app shows in the machine's language, here in the game's five.</summary>
public enum HostText
{
    /// <summary>
    /// The members serve as dictionary keys, so their order carries no meaning here, but a new one
    /// needs its own row of five strings in the table, or Get throws for it.
    /// </summary>
    ExitQuestion,
    Exit,
    Cancel,
    Close,
    Allow,
    Deny,
    NotificationQuestion,
    ShareTitle,
    CopiedToClipboard,
    /// <summary>
    /// A template: Get returns it with {0} still in place, for the caller to fill in.
    /// </summary>
    SharedPicture,
    DebugOn,
    DebugOff,
    PageNote,
    PrivacyPolicy,
    TermsOfService,
    Feedback,
    RateTheGame,
    /// <summary>
    /// Only the caption; the text has no placeholder for a number.
    /// </summary>
    ApprovalNumber,
    GameCentre,
    DataConsent,
    /// <summary>
    /// Reads "Privacy preferences" on screen, narrower than the member's name suggests.
    /// </summary>
    Preferences,
    StorePage,
    Link,
    /// <summary>
    /// Reads "Identity verification" on screen: it concerns the player, not a certificate.
    /// </summary>
    Certification,
    PartnerGame,
    Login,
    SignInChoice,
    Guest,
    SignInFails,
    NoAnswer,
    Advert,
    BannerAdvert,
    InterstitialAdvert,
    RewardedVideo,
    FeedAdvert,
    StandInNote,
    /// <summary>
    /// Also a template, with {0} for the seconds. Its place differs by language: 5 gives "Reward in
    /// 5 s" in English but "5초 후 보상" in Korean, so fill the placeholder rather than append the
    /// number.
    /// </summary>
    RewardIn,
    CloseEarly,
    /// <summary>
    /// Takes the seconds in {0} just as RewardIn does.
    /// </summary>
    ClosesIn,
}

/// <summary>The language the stand-in speaks: the machine's, among the five the game ships, else English.</summary>
public enum HostLanguage
{
    /// <summary>
    /// Value 0, the first column, and the result for every code FromCode doesn't list.
    /// </summary>
    English,
    SimplifiedChinese,
    TraditionalChinese,
    /// <summary>
    /// Value 3, though its system code is 11, while Korean is 4 with code 10. The codes therefore
    /// can't be cast to this enum and must go through FromCode.
    /// </summary>
    Japanese,
    Korean,
}

public static class HostTexts
{
    // Columns: English, Simplified Chinese, Traditional Chinese, Japanese, Korean.
    private static readonly Dictionary<HostText, string[]> Table = new()
    {
        [HostText.ExitQuestion] = ["Exit the game?", "要退出游戏吗？", "要退出遊戲嗎？", "ゲームを終了しますか？", "게임을 종료할까요?"],
        [HostText.Exit] = ["Exit", "退出", "退出", "終了", "종료"],
        [HostText.Cancel] = ["Cancel", "取消", "取消", "キャンセル", "취소"],
        [HostText.Close] = ["Close", "关闭", "關閉", "閉じる", "닫기"],
        [HostText.Allow] = ["Allow", "允许", "允許", "許可", "허용"],
        [HostText.Deny] = ["Deny", "拒绝", "拒絕", "許可しない", "거부"],
        [HostText.NotificationQuestion] = ["Allow this game to send you notifications?", "允许此游戏向你发送通知吗？", "允許此遊戲向你傳送通知嗎？", "このゲームからの通知を許可しますか？", "이 게임이 알림을 보내도록 허용할까요?"],
        [HostText.ShareTitle] = ["Share", "分享", "分享", "共有", "공유"],
        [HostText.SharedPicture] = ["Picture: {0}", "图片：{0}", "圖片：{0}", "画像：{0}", "그림: {0}"],
        [HostText.CopiedToClipboard] = ["Copied to the clipboard.", "已复制到剪贴板。", "已複製到剪貼簿。", "クリップボードにコピーしました。", "클립보드에 복사했습니다."],
        [HostText.DebugOn] = ["Host debug mode ON", "宿主调试模式：开", "宿主偵錯模式：開", "ホストのデバッグモード：オン", "호스트 디버그 모드 켜짐"],
        [HostText.DebugOff] = ["Host debug mode OFF", "宿主调试模式：关", "宿主偵錯模式：關", "ホストのデバッグモード：オフ", "호스트 디버그 모드 꺼짐"],
        [HostText.PageNote] = ["On a phone the host app opens this page. The desktop shows only its title.", "在手机上，这个页面由宿主应用打开。桌面版只显示它的标题。", "在手機上，這個頁面由宿主應用程式開啟。桌面版只顯示它的標題。", "スマートフォンではホストアプリがこのページを開きます。デスクトップ版ではタイトルだけを表示します。", "휴대폰에서는 호스트 앱이 이 페이지를 엽니다. 데스크톱에서는 제목만 보여 줍니다."],
        [HostText.PrivacyPolicy] = ["Privacy policy", "隐私政策", "隱私權政策", "プライバシーポリシー", "개인정보 처리방침"],
        [HostText.TermsOfService] = ["Terms of service", "用户协议", "使用者協議", "利用規約", "이용약관"],
        [HostText.Feedback] = ["Feedback", "意见反馈", "意見回饋", "ご意見・ご要望", "의견 보내기"],
        [HostText.RateTheGame] = ["Rate the game", "给游戏评分", "為遊戲評分", "ゲームを評価", "게임 평가하기"],
        [HostText.ApprovalNumber] = ["Publication approval number", "版号信息", "版號資訊", "出版承認番号", "출판 승인 번호"],
        [HostText.GameCentre] = ["Game centre", "游戏中心", "遊戲中心", "ゲームセンター", "게임 센터"],
        [HostText.DataConsent] = ["Data consent", "数据授权", "資料授權", "データ利用の同意", "데이터 이용 동의"],
        [HostText.Preferences] = ["Privacy preferences", "隐私设置", "隱私設定", "プライバシー設定", "개인정보 설정"],
        [HostText.StorePage] = ["Store page", "应用商店页面", "應用程式商店頁面", "ストアページ", "스토어 페이지"],
        [HostText.Link] = ["Link", "链接", "連結", "リンク", "링크"],
        [HostText.Certification] = ["Identity verification", "实名认证", "實名認證", "本人確認", "본인 인증"],
        [HostText.PartnerGame] = ["Partner game", "合作游戏", "合作遊戲", "提携ゲーム", "제휴 게임"],
        [HostText.Login] = ["Sign in", "登录", "登入", "ログイン", "로그인"],
        [HostText.SignInChoice] = ["Play as a guest or sign in with a test account.", "以游客身份游戏，或用测试账号登录。", "以訪客身分遊戲，或用測試帳號登入。", "ゲストとして遊ぶか、テスト用アカウントでログインします。", "게스트로 플레이하거나 테스트 계정으로 로그인하세요."],
        [HostText.Guest] = ["Guest", "游客", "訪客", "ゲスト", "게스트"],
        [HostText.SignInFails] = ["Fail", "登录失败", "登入失敗", "失敗", "실패"],
        [HostText.NoAnswer] = ["No answer", "不回应", "不回應", "応答しない", "응답 없음"],
        [HostText.Advert] = ["Ad", "广告", "廣告", "広告", "광고"],
        [HostText.BannerAdvert] = ["Banner advert · desktop stand-in", "横幅广告 · 桌面版模拟", "橫幅廣告 · 桌面版模擬", "バナー広告 · デスクトップ版の代替", "배너 광고 · 데스크톱 대체 화면"],
        [HostText.InterstitialAdvert] = ["Interstitial advert", "插屏广告", "插頁廣告", "インタースティシャル広告", "전면 광고"],
        [HostText.RewardedVideo] = ["Rewarded video", "激励视频", "獎勵影片", "リワード動画", "보상형 동영상"],
        [HostText.FeedAdvert] = ["Feed advert", "信息流广告", "資訊流廣告", "フィード広告", "피드 광고"],
        [HostText.StandInNote] = ["Desktop stand-in: no real advert is shown.", "桌面版模拟：不会显示真实广告。", "桌面版模擬：不會顯示真實廣告。", "デスクトップ版の代替表示です。実際の広告は表示されません。", "데스크톱 대체 화면입니다. 실제 광고는 표시되지 않습니다."],
        [HostText.RewardIn] = ["Reward in {0} s", "{0} 秒后获得奖励", "{0} 秒後獲得獎勵", "あと {0} 秒で報酬", "{0}초 후 보상"],
        [HostText.CloseEarly] = ["Close early", "提前关闭", "提前關閉", "途中で閉じる", "일찍 닫기"],
        [HostText.ClosesIn] = ["Closes in {0} s", "{0} 秒后关闭", "{0} 秒後關閉", "あと {0} 秒で閉じます", "{0}초 후 닫힘"],
    };

    /// <summary>The machine's language as the stand-in shows it.</summary>
    public static HostLanguage SystemLanguage() => FromCode(Easel.Platform.SystemLanguage.Code());

    /// <summary>The stand-in's language for a system language code.</summary>
    public static HostLanguage FromCode(int code) => code switch
    {
        1 => HostLanguage.SimplifiedChinese,
        2 => HostLanguage.TraditionalChinese,
        11 => HostLanguage.Japanese,
        10 => HostLanguage.Korean,
        _ => HostLanguage.English,
    };

    /// <summary>
    /// Cancel in Japanese, for example, takes the Cancel row and its index 3, "キャンセル". A key
    /// without a row throws KeyNotFoundException, and a language value beyond the row's length
    /// throws IndexOutOfRangeException; there is no fallback to English at this point.
    /// </summary>
    public static string Get(HostText text, HostLanguage language) => Table[text][(int)language];

    /// <summary>Every text with its five translations, for checks that none is missing.</summary>
    public static IReadOnlyDictionary<HostText, string[]> All => Table;
}
