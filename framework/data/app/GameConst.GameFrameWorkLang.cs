namespace GameFramework;

public static partial class GameConst
{
    /// <summary>
    /// The few texts the framework shows itself, in the first five languages, so that they work before and without
    /// the game's language table. Columns follow <see cref="ELangType"/>; later languages get the English text.
    /// </summary>
    public static class GameFrameWorkLang
    {
        public enum GameFrameWorkLangKey
        {
            VideoNoReady = 0,
            AntiAddictionTips = 1,
            BuyFailed = 2,
            UnFinishOrderTips = 3,
            True = 4,
            Fasle = 5,
            IapRestoreSuc = 6,
            IapBuySuc = 7,
            TimeOutTipes = 8,
            Evaluate_Title = 9,
            Evaluate_unLike = 10,
            Evaluate_wait = 11,
            Evaluate_GoEvaluate = 12,
            Login_Reconnect = 13,
            Iap_ContinueBuy = 14,
            Login_GoLogin = 15,
            Login_LoginTimeOut = 16,
            Iap_UserTourist = 17,
        }

        private const int EnglishColumn = (int)ELangType.EN;

        public static readonly string[,] LangList =
        {
            { "广告尚未准备好", "廣告尚未準備好", "The ad is not ready", "広告はまだ用意されていない", "광고가 현재 준비 중입니다" },
            { "抵制不良游戏,拒绝盗版游戏.注意自我保护,谨防受骗上当.适度游戏益脑,沉迷游戏伤身.合理安排时间,享受健康生活。本游戏适合全年龄段用户使用，为了您的健康，请合理控制游戏时间。", "", "", "", "" },
            { "购买失败", "購買失敗", "BuyFailed", "BuyFailed", "BuyFailed" },
            { "有未完成的订单，是否继续未完成的订单？", "有未完成的訂單，是否繼續未完成的訂單？", "Unfinished order exists.Continue?", "未完成なオーダーがいます、続きますか？", "미완성 오더가 존재합니다.계속할까요?" },
            { "确认", "確認", "Yes", "Yes", "Yes" },
            { "取消", "取消", "No", "No", "No" },
            { "恢复成功", "恢復成功", "Successful recovery", "成功した回復", "성공적인 복구" },
            { "支付成功", "支付成功", "payment successful", "支払い完了", "결제 성공" },
            { Blanks(19) + "订单处理中", Blanks(19) + "訂單處理中", Blanks(16) + "Order processing", Blanks(19) + "注文処理", Blanks(19) + "주문 처리" },
            { "你喜欢我们的游戏吗？", "你喜歡我們的遊戲嗎？", "Yo~Baby~Do you like our game?", "このゲームがお好きですか？", "게임을 좋아하나요?" },
            { "不喜欢，去吐槽！", "不喜歡，給些建議", "No,I want to complain", "いいえ、ツッコミへ！", "아니요, 피드백!" },
            { "再玩一会", "再玩一會", "Review later", "もっと遊びに行く", "계속하기" },
            { "喜欢，去鼓励一下 :)", "喜歡，給點鼓勵 :)", "Yes,let's give you a big hand!", "いいね！良い評価を付ける", "좋아요, 평가하기 :)" },
            { "重新连接", "重新連接)", "Reconnect", "再接続", "다시 연결" },
            { "继续购买", "繼續購買)", "KeepBuying", "買い続ける", "계속 구매" },
            { "去登陆", "去登陸)", "To log in", "ログインします", "로그인하기" },
            { Blanks(10) + "网络不佳，请检查网络", Blanks(10) + "網絡不佳，請檢查網絡)", "The network is poor, please check the network", "ネットワークが貧弱です。ネットワークを確認してください", "네트워크 상태가 좋지 않습니다. 네트워크를 확인하십시오." },
            { "建议登陆账号后再进行购买，购买记录保存至服务器不再丢失", "建議登陸賬號後再進行購買，購買記錄保存至服務器不再丟失)", "It is recommended to make a purchase after logging in to the account. The purchase record is saved to the server and will not be lost", "アカウントにログインしてから購入することをお勧めします。購入記録はサーバーに保存され、失われることはありません。", "계정에 로그인 후 구매를 권장합니다. 구매 내역은 서버에 저장되며 분실되지 않습니다." },
        };

        /// <summary>The text of a row in the current language; the empty text for a row that does not exist.</summary>
        public static string Get(int textId)
        {
            if (textId < 0 || textId >= LangList.GetLength(0))
                return "";
            int language = (int)LangModule.LangTypeStatic;
            int column = language >= 0 && language < LangList.GetLength(1) ? language : EnglishColumn;
            return LangList[textId, column];
        }

        private static string Blanks(int count) => new(' ', count);
    }
}
