using Freewheel.Game.Race;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Storage;
using Freewheel.Platform.UI.Typography;

namespace Freewheel.Game.Menu;

/// <summary>
/// Buying, one prompt for everything the menu sells: the bicycle on the stand, the chosen track, a highway mode and
/// the customisation cart. With enough coins the prompt asks to confirm; without, the visit-shop panel says how many
/// coins are missing and leads to the shop (bicycles and the cart) or just closes (tracks and highway modes).
/// Paying checks the balance again, so it can never go below zero, and saves at once.
/// </summary>
public partial class MenuManager
{
    public const string PromptTitle = "CONFIRM ACTION";

    /// <summary>What is for sale on the current screen: its price and the prompt's question; null when nothing is.</summary>
    private (int Price, string Question, bool ShopWhenShort)? Offer() => state switch
    {
        State.VehicleSelect when DisplayedVehicle is { unlocked: false } v => (v.price, "Do you really want to purchase this vehicle?", true),
        State.TrackSelect when ChosenTrack is { unlocked: false } t => (t.price, "Do you really want to purchase this track?", false),
        State.Vrel_ModeSelection when (uint)vrelmodebtnindex < 2u && vrelmodebtnindex < VrelmodePrices.Length && !HighwayModeOwned(vrelmodebtnindex) =>
            (VrelmodePrices[vrelmodebtnindex], "Do you really want to purchase this track?", false),
        State.Customize when incartCr > 0 => (incartCr, "Do you really want to make this purchase?", true),
        _ => null,
    };

    public MenuVehicle? DisplayedVehicle => (uint)vehicleIndex < (uint)menuVehicles.Length ? menuVehicles[vehicleIndex] : null;

    /// <summary>The buy buttons of the garage, the track list, the highway modes and customisation.</summary>
    public void Buy()
    {
        ButtonSFX();
        if (Offer() is not { } offer) return;
        var (price, question, shopWhenShort) = offer;
        if (PlayerData.currency >= price)
        {
            if (accept.Live())
            {
                accept.OnClick.RemoveAllListeners();
                accept.OnClick.AddListener(AcceptPrompt);
            }
            if (cancel.Live())
            {
                cancel.GameObject.SetActive(true);
                cancel.OnClick.RemoveAllListeners();
                cancel.OnClick.AddListener(ClosePromptPanel);
            }
            if (promptCost.Live()) promptCost.Content = NumberFormat.N0(price) + " COINS OF YOUR " + NumberFormat.N0(PlayerData.currency);
            CreatePromptPanel(PromptTitle, question);
            return;
        }
        if (visitShopAccept.Live())
        {
            visitShopAccept.OnClick.RemoveAllListeners();
            visitShopAccept.OnClick.AddListener(shopWhenShort ? visitshop : ClosePromptPanel);
            if (visitShopAccept.GetComponentInChildren<Text>() is { } label) label.Content = shopWhenShort ? "VISIT SHOP" : "OK";
        }
        if (visitShopCancel.Live()) visitShopCancel.GameObject.SetActive(shopWhenShort);
        if (visitShopText.Live())
        {
            visitShopText.Content = "This costs " + NumberFormat.N0(price) + " coins and you have " + NumberFormat.N0(PlayerData.currency)
                + (shopWhenShort ? ". Watch an advert in the shop for 500 more." : ". Win races for more.");
        }
        VisitShopPanel?.SetActive(true);
    }

    public void CreatePromptPanel(string title, string prompt)
    {
        if (promptTitle.Live()) promptTitle.Content = title;
        if (promptText.Live()) promptText.Content = prompt;
        promptPanel?.SetActive(true);
    }

    /// <summary>Pays for what the prompt confirmed and owns it; then the prompt closes.</summary>
    public void AcceptPrompt()
    {
        ButtonSFX();
        switch (state)
        {
            case State.VehicleSelect when DisplayedVehicle is { unlocked: false } v && Pay(v.price, v.name):
                v.unlocked = true;
                SettingsStore.SetInt(SettingsKeys.Unlocked(v.name), 1);
                break;
            case State.TrackSelect when ChosenTrack is { unlocked: false } t && Pay(t.price, t.name):
                t.unlocked = true;
                SettingsStore.SetInt(SettingsKeys.Unlocked(t.name), 1);
                break;
            case State.Vrel_ModeSelection when (uint)vrelmodebtnindex < 2u && vrelmodebtnindex < VrelmodePrices.Length && !HighwayModeOwned(vrelmodebtnindex)
                && Pay(VrelmodePrices[vrelmodebtnindex], "highway mode " + vrelmodebtnindex):
                SettingsStore.SetInt(SettingsKeys.Unlocked(vrelmodebtnindex), 1);
                break;
            case State.Customize when incartCr > 0 && Pay(incartCr, "the customisation cart"):
                if (selectedColorID >= 0) ApplyColorCustomization(selectedColorID, vehicleIndex);
                if (selectedRimID >= 0) ApplyRimCustomization(selectedRimID, vehicleIndex);
                Back();
                break;
        }
        // A purchase outlives a crash a moment later.
        SettingsStore.Save();
        UpdateUI();
        ClosePromptPanel();
    }

    /// <summary>The prompt's cancel and the end of every purchase: closes the prompt (and the visit-shop panel) and drops any preview.</summary>
    public void ClosePromptPanel()
    {
        ButtonSFX();
        promptPanel?.SetActive(false);
        VisitShopPanel?.SetActive(false);
        RevertCustomizationChanges();
        UpdateUI();
    }

    /// <summary>From the visit-shop panel to the shop, which goes back to this screen.</summary>
    public void visitshop()
    {
        VisitShopPanel?.SetActive(false);
        ButtonSFX();
        previousState = state;
        state = State.shop;
        UpdateUI();
    }

    /// <summary>The highway mode whose buy button is pressed, before <see cref="Buy"/>.</summary>
    public void BuybtnforVrelLockedmode(int index) => vrelmodebtnindex = index;

    public static bool HighwayModeOwned(int index) => SettingsStore.GetInt(SettingsKeys.Unlocked(index)) == 1;

    /// <summary>Takes the price off the balance; a balance that no longer covers it (spent elsewhere meanwhile) pays nothing.</summary>
    private static bool Pay(int price, string what)
    {
        if (PlayerData.currency < price)
        {
            Log.Warning($"The purchase of {what} was refused: it costs {price} coins and the balance is {PlayerData.currency}.");
            return false;
        }
        PlayerData.DeductCurrency(price);
        return true;
    }
}
