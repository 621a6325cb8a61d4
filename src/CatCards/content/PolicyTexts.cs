namespace CatCards.Content;

/// <summary>The words of the consent overlay, the privacy policy and the user agreement.</summary>
public static class PolicyTexts
{
    /// <summary>The consent overlay's short note to the grown-ups.</summary>
    public const string Consent =
        "Cat Cards keeps everything on this computer: the cats your child finds and the photos you take, saved in " +
        "your Pictures folder. No account, no ads, nothing is ever sent anywhere. Please read the privacy policy " +
        "and the user agreement, then tap Agree to play. \"No, thanks\" means no play for now: the app asks again " +
        "when Start is pressed.";

    /// <summary>The privacy policy.</summary>
    public const string PrivacyPolicy =
        """
        Cat Cards is a picture-card game for children. We made it so that it needs nothing from you except a place on your computer. This policy says, in plain words, what the app keeps, where it keeps it, and how to remove it.

        What the app keeps

        - Progress. A few small numbers: whether you agreed to this policy, whether the help cards have been shown once, and which cats have been found, in the order they were found. They are written to the file settings.json in the app's data folder.

        - Photos. When you press the camera button in the photo screen, the app saves that one picture as a JPEG file in the folder "Camera" inside your Pictures folder. It saves a photo only when you press the button.

        - A debug log. A plain text file, catcards.log, in the data folder, that helps find faults. It holds technical notes only, no pictures and nothing about you.

        What the app does not do

        - There is no account, no sign-in and no name to enter.
        - Nothing leaves the computer. The app does not use the internet at all: no analytics, no tracking, no advertising, no in-app purchases.
        - The camera picture is used live, on this computer, to recognise the picture cards and to show a background in the photo screen. It is not recorded or stored, except for the photos you take yourself.

        Where the data folder is

        The data folder is $CATCARDS_HOME when that is set, otherwise $XDG_DATA_HOME/catcards, otherwise ~/.local/share/catcards in your home folder.

        Removing the data

        A parent or carer can delete the data folder at any time; the app then starts afresh, as on the first day, and asks for agreement again. Photos stay where they were saved until you delete them from Pictures/Camera yourself.

        Children

        The app is meant to be used by children together with a grown-up. It collects nothing about them.

        Changes

        If a new version keeps anything more than what is written here, this policy will say so.
        """;

    /// <summary>The user agreement.</summary>
    public const string UserAgreement =
        """
        Welcome to Cat Cards! By tapping Agree you accept these simple rules for using the app.

        1. What the app is

        Cat Cards brings printed cat picture cards to life on your screen. Point a camera at a card, or drag a card onto the virtual desk, and watch the cats play. Every cat you find joins your collection.

        2. Play together and play safe

        - Young children should play with a grown-up nearby.
        - Take a break from the screen every twenty minutes or so.
        - Sit or stand still while you use the camera; never walk around while looking at the screen.
        - Keep the cards away from babies who might put them in their mouths.

        3. Your photos

        The photos you take are yours. They are saved on this computer only, in Pictures/Camera. Ask before you take a photo of someone else.

        4. Fair use

        Please use the app for your own play and learning at home or at school. Do not try to pass the app off as your own work.

        5. No guarantee

        We work hard to make the app fun and reliable, but it is provided as it is. We cannot promise that it will work on every computer or with every camera.

        6. Your privacy

        How the app handles information is explained in the privacy policy. In short: everything stays on this computer, and nothing is sent anywhere.

        7. Changes

        If these rules change in a new version, the new rules will be shown here.

        Have fun finding all the cats!
        """;
}
