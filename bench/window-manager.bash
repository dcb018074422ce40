# Sourced by the scripts beside it. A virtual screen has no window manager; one is needed for the keyboard to reach a
# window, and for a window to be resized and mapped as on a desktop.

# start_window_manager FOLDER: starts openbox, with its cache in FOLDER, unless a window manager runs already. The script
# that calls it defines fail.
start_window_manager() {
    xprop -root _NET_SUPPORTING_WM_CHECK 2>/dev/null | grep -q 'window id' && return
    command -v openbox >/dev/null || fail "there is no window manager, and openbox is not installed to be one."
    XDG_CACHE_HOME=$1 openbox --startup "touch '$1/desktop-is-up'" &>/dev/null &
    for _ in $(seq 100); do
        [[ -e $1/desktop-is-up ]] && return
        sleep 0.1
    done
}
