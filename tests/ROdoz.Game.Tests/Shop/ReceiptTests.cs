/*
 * Feeds hand-built store receipts to ReadPayload, which must dig out and decode the developer
 * payload or throw.
 */
using ROdoz.Engine.Storage;
using ROdoz.Game.Screens;

namespace ROdoz.Game.Tests;

public class ReceiptTests
{
    /// <summary>
    /// Each inner record is written to JSON text before it goes into the next one, so a reader has
    /// to parse again at every level.
    /// </summary>
    static string Receipt(string developerPayload)
    {
        var order = Json.Write(new { orderId = "GPA.1", productId = "301", developerPayload = Json.Write(new { developerPayload }) });
        return Json.Write(new { Store = "Local", Payload = Json.Write(new { json = order, signature = "" }) });
    }

    [Fact]
    public void AReceiptGivesTheDeveloperPayloadFourRecordsDown() =>
        Assert.Equal("payload-7f3a", ROdozPurchaseHelper.ReadPayload(Receipt(Convert.ToBase64String("payload-7f3a"u8.ToArray()))));

    [Theory]
    [InlineData("""{"Store":"Local","Payload":null}""")]
    [InlineData("""{"Store":"Local"}""")]
    public void AReceiptInAnotherFormIsRefused(string receipt) =>
        Assert.Throws<InvalidDataException>(() => ROdozPurchaseHelper.ReadPayload(receipt));

    /// <summary>
    /// The receipt has the right form here, so the failure comes from decoding: "!" is not in the
    /// Base64 alphabet.
    /// </summary>
    [Fact]
    public void APayloadThatIsNotBase64IsRefused() =>
        Assert.Throws<FormatException>(() => ROdozPurchaseHelper.ReadPayload(Receipt("not base 64!")));
}
