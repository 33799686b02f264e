namespace ROdoz.LocalServer;

/// <summary>
/// A purchase in the platform's store whose receipt was accepted, kept by its transaction id so that it is delivered once.
/// </summary>
sealed record Payment(string Buyer, string ProductId)
{
    public bool IsDelivered { get; set; }

    /// <summary>Checks the call's receipt. A purchase sent again after a restart comes without its payload.</summary>
    public static Payment Verify(Call call, string productId, string payload)
    {
        var transactionId = call.Args.Text("transactionId");
        var order = Arguments.Parse(Arguments.Parse(Arguments.Parse(call.Args.Text("receipt"))?.Text("Payload"))?.Text("json"));
        Refusal.Unless(order is not null && transactionId != "", Codes.BadReceipt);
        Refusal.Unless((order.Text("orderId"), order.Text("productId"), order.Text("purchaseState")) == (transactionId, productId, "0"),
            Codes.BadReceipt);
        if (call.Documents.Find<Payment>(transactionId) is null)
        {
            Refusal.Unless(payload == "" || payload == call.Player.Shop.DeveloperPayload, Codes.BadReceipt);
            call.Documents.Put(transactionId, new Payment(call.sNo, productId));
        }

        return Verified(call, productId);
    }

    public static Payment Verified(Call call, string productId) =>
        call.Documents.Find<Payment>(call.Args.Text("transactionId")) is { } payment
            && (payment.Buyer, payment.ProductId) == (call.sNo, productId)
            ? payment
            : throw new Refusal(Codes.BadReceipt);

    /// <summary>True the first time only.</summary>
    public bool Claim() => !IsDelivered && (IsDelivered = true);
}
