namespace ROdoz.Journeys;

public class ContentJourneys
{
    [Fact]
    public void Every_template_can_be_built() => Journey.Play(Account.Ready, _ =>
        Assert.All(Templates.Declared.ToList(), template => Assert.NotNull(Templates.Find(template.Path, template.Bundle))));
}
