using TavikRide.Engine;

namespace TavikRide.Game.Tests;

public class ToastNoteTests
{
    public static TheoryData<string> Notes() =>
    [
        FBLikeToUnlock.ThanksTitle + "\n" + FBLikeToUnlock.ThanksMessage,
        FBLikeToUnlock.NoBrowserNote,
        RateManager.NoBrowserNote,
        GameOverGUI.FreePointsNote(15),
    ];

    /// <summary>The note draws its lines as they are, unbroken: each must fit its width, at a generous half em and more a character.</summary>
    [Theory]
    [MemberData(nameof(Notes))]
    public void EachLineOfTheGamesNotesFitsTheNote(string note)
    {
        using var game = TestGame.InMenu();
        SocialServices.Current.Toast.Show(note);
        var label = GameObject.Find("Toast")!.transform.Find("Note/Text")!.GetComponent<Text>()!;

        float widest = label.rectTransform.rect.width / (0.55f * label.fontSize);
        foreach (var line in note.Split('\n'))
            Assert.True(line.Length <= widest, $"\"{line}\" is {line.Length} characters, past the note's {widest:0}");
    }
}
