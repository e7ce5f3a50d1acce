using Quorvel.Game;

namespace Quorvel.Desktop.Tests;

public class DesktopRatingPopupTests
{
    private sealed class View : IRatingView
    {
        public List<string> Calls { get; } = [];

        public void Show(DesktopRatingPopup popup) => Calls.Add("show");

        public void Hide() => Calls.Add("hide");
    }

    private readonly List<RateChoice> _answers = [];

    [Fact]
    public void WithoutAViewTheAnswerIsNotNowAtOnce()
    {
        new DesktopRatingPopup().ShowRatingPopup(_answers.Add);
        Assert.Equal([RateChoice.NotNow], _answers);
    }

    [Theory]
    [InlineData(RateChoice.Rated)]
    [InlineData(RateChoice.NotNow)]
    [InlineData(RateChoice.Never)]
    public void ThePlayersChoiceIsAnsweredOnce(RateChoice choice)
    {
        var view = new View();
        var popup = new DesktopRatingPopup { View = view };
        popup.ShowRatingPopup(_answers.Add);
        Assert.True(popup.IsOpen);
        Assert.Empty(_answers);
        popup.Choose(choice);
        popup.Choose(RateChoice.Rated);
        Assert.Equal([choice], _answers);
        Assert.Equal(["show", "hide"], view.Calls);
        Assert.False(popup.IsOpen);
    }

    [Fact]
    public void ASecondQuestionAnswersTheFirstWithNotNow()
    {
        var popup = new DesktopRatingPopup { View = new View() };
        var first = new List<RateChoice>();
        popup.ShowRatingPopup(first.Add);
        popup.ShowRatingPopup(_answers.Add);
        popup.Choose(RateChoice.Never);
        Assert.Equal([RateChoice.NotNow], first);
        Assert.Equal([RateChoice.Never], _answers);
    }
}
