/*
 * Supplies the texts that the quit dialog and the ad card show. Each property asks for the system
 * language anew and picks one part of the matching row, so nothing is cached and a changed
 * language shows at the next read. The language comes through ZRNative, so the bridge has to be
 * usable before a text is read.
 */
namespace Desktop.Phone;

/// <summary>The stand-in's own few words, in the system's language. They are needed before any table is loaded.</summary>
internal static class PhoneTexts
{
    public static string QuitQuestion => Words.Quit;
    public static string RewardComing => Words.Reward;
    public static string ShortBreak => Words.Break;

    /// <summary>
    /// Each row gives the quit question, the reward line and the break line, in that order;
    /// swapping two would still compile. A language without a row gets English.
    /// </summary>
    private static (string Quit, string Reward, string Break) Words => ZRNative.Instance.GetZRSystemLanguage() switch
    {
        ZRLanguage.Arabic => ("هل تريد مغادرة اللعبة؟", "مكافأتك على النار!", "استراحة قصيرة"),
        ZRLanguage.ChineseSimplified => ("要退出游戏吗？", "奖励马上出锅！", "休息一下"),
        ZRLanguage.ChineseTraditional => ("要離開遊戲嗎？", "獎勵馬上起鍋！", "休息一下"),
        ZRLanguage.French => ("Quitter le jeu ?", "Ta récompense mijote !", "Petite pause"),
        ZRLanguage.German => ("Spiel beenden?", "Deine Belohnung köchelt!", "Kurze Pause"),
        ZRLanguage.Indonesian => ("Keluar dari permainan?", "Hadiahmu sedang dimasak!", "Istirahat sejenak"),
        ZRLanguage.Japanese => ("ゲームを終了しますか？", "ごほうびを調理中！", "ひと休み"),
        ZRLanguage.Korean => ("게임을 종료할까요?", "보상을 요리하는 중!", "잠깐 쉬어요"),
        ZRLanguage.Portuguese => ("Sair do jogo?", "Seu prêmio está no fogo!", "Pequena pausa"),
        ZRLanguage.Russian => ("Выйти из игры?", "Награда готовится!", "Небольшой перерыв"),
        ZRLanguage.Spanish => ("¿Salir del juego?", "¡Tu premio se está cocinando!", "Una pequeña pausa"),
        ZRLanguage.Thai => ("ออกจากเกมไหม?", "กำลังปรุงรางวัลของคุณ!", "พักสักครู่"),
        ZRLanguage.Turkish => ("Oyundan çıkılsın mı?", "Ödülün pişiyor!", "Kısa bir mola"),
        ZRLanguage.Vietnamese => ("Thoát trò chơi?", "Phần thưởng sắp chín rồi!", "Nghỉ một chút"),
        _ => ("Leave the game?", "Your reward is cooking!", "A short break"),
    };
}
